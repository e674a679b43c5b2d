using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Fx;
using DragonTiger.Game.Ui;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>
/// The settings pop's second page: the colour-blind palette and reduced motion switches, and the choices of
/// the reality check and the session loss limit. Its button under the title turns to it and back; the
/// first page is every other row of the panel, so rows added there follow without being listed here. Each
/// switch shows child 0 while on and child 1 while off, read back from the stored value; a change is stored
/// and applies at once.
/// </summary>
public sealed class SeeingAndLimitsPage : BaseBehaviour
{
    public Node panel = null!;
    public Node pageBtn = null!;
    public Node paletteBtn = null!;
    public Node motionBtn = null!;

    private readonly List<Node> firstPage = [];

    public bool IsShown => Node.ActiveSelf;

    public void TurnPage()
    {
        var show = !IsShown;
        if (show)
        {
            firstPage.Clear();
            firstPage.AddRange(panel.Children.Where(row => row.ActiveSelf && row != pageBtn && row.Name is not ("title" or Layer.CloseButtonName)));
        }

        // The first page comes back as it was: a row that hid itself stays hidden.
        foreach (var row in firstPage)
            row.SetActive(!show);
        Node.SetActive(show);
        pageBtn.Find("caption")!.GetComponent<Label>()!.Text = show ? CareTexts.SettingsBack : CareTexts.SettingsPage;
    }

    public void TogglePalette()
    {
        SideColours.Choose(Engine.Prefs, !SideColours.IsColourBlind(Engine.Prefs));
        Refresh();
    }

    public void ToggleMotion()
    {
        ReducedMotion.Choose(Engine.Prefs, !ReducedMotion.IsOnIn(Engine.Prefs));
        Refresh();
    }

    protected override void OnCreate()
    {
        BindButton(pageBtn, TurnPage, BtnTransition.SCALE, UIButtonEvent.CLICK);
        BindButton(paletteBtn, TogglePalette, BtnTransition.NONE, UIButtonEvent.CLICK);
        BindButton(motionBtn, ToggleMotion, BtnTransition.NONE, UIButtonEvent.CLICK);
        Refresh();
        Node.SetActive(false);
    }

    private void Refresh()
    {
        ShowSwitch(paletteBtn, SideColours.IsColourBlind(Engine.Prefs));
        ShowSwitch(motionBtn, ReducedMotion.IsOnIn(Engine.Prefs));
    }

    private static void ShowSwitch(Node button, bool on)
    {
        button.GetChild(0).SetActive(on);
        button.GetChild(1).SetActive(!on);
    }
}
