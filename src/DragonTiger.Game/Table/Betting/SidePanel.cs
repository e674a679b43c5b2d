using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Tweening;
using DragonTiger.Game.Language;
using DragonTiger.Game.Table.Rules;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Table.Betting;

/// <summary>
/// The side bets' panel: shown over the main areas while the player has it open, its button beside the
/// Dragon's card under the classic rules only. Its areas take chips like the main ones (their chips live in
/// the panel's own chip layer, so a closed panel hides them too); past the shoe's 50th round they are greyed
/// and the panel says that they are closed. From the reveal to the next round each side area shows whether
/// it won: a gold halo, or dimmed. The panel's plate takes taps, so none reaches a main area under it.
/// </summary>
public sealed class SidePanel : Component
{
    private const float FadeTime = 0.2f;
    private const float Dimmed = 0.42f;

    public Node openBtn = null!;
    public Label openBtnText = null!;

    /// <summary>The panel, with a canvas group; inactive while closed.</summary>
    public Node panel = null!;

    /// <summary>Parent of the side areas' chips; shares the table's chip frame.</summary>
    public Node chipLayer = null!;

    public Label note = null!;

    /// <summary>In the order of <see cref="SideBets.Areas"/>: each area, its halo, its total and the player's stake.</summary>
    public Node[] areas = [];
    public Node[] halos = [];
    public Label[] totals = [];
    public Label[] stakes = [];

    public bool IsOpen => panel.ActiveSelf;

    public Node AreaOf(BetArea area) => areas[IndexOf(area)];

    public Label StakeTextOf(BetArea area) => stakes[IndexOf(area)];

    public Label TotalTextOf(BetArea area) => totals[IndexOf(area)];

    /// <summary>A round starts: the button shows under the classic rules only, and the areas take chips while
    /// <paramref name="takesBets"/>. Under the house rules the panel closes. The last round's marks go.</summary>
    internal void Show(bool classic, bool takesBets)
    {
        openBtn.SetActive(classic);
        if (!classic && IsOpen)
            SetOpen(false);
        note.Say(() => takesBets ? SideBetTexts.OpenNote : Lang.Get(Texts.SideBetsClosedNote));
        ClearMarks();
        foreach (var area in areas)
            area.GetComponent<UIButton>()?.SetInteractable(takesBets);
    }

    /// <summary>Opens a closed panel and closes an open one; nothing under the house rules.</summary>
    public void Toggle()
    {
        if (openBtn.ActiveSelf)
            SetOpen(!IsOpen);
    }

    /// <summary>The cards are up: each side area that wins glows, each that loses dims.</summary>
    internal void MarkResults(Func<BetArea, bool> wins)
    {
        for (var i = 0; i < areas.Length; i++)
        {
            var won = wins(SideBets.Areas[i]);
            halos[i].SetActive(won);
            if (!won && areas[i].GetComponent<Image>() is { } image)
                image.Color = new Color(Dimmed, Dimmed, Dimmed, 1f);
        }
    }

    private void ClearMarks()
    {
        for (var i = 0; i < areas.Length; i++)
        {
            halos[i].SetActive(false);
            if (areas[i].GetComponent<Image>() is { } image)
                image.Color = Color.White;
        }
    }

    private static int IndexOf(BetArea area) => Array.IndexOf(SideBets.Areas, area);

    private void SetOpen(bool open)
    {
        openBtnText.Say(open ? Texts.SideBetsClose : Texts.SideBetsButton);
        var group = panel.GetComponent<CanvasGroup>()!;
        group.KillTweens();
        if (open)
        {
            panel.SetActive(true);
            group.Fade(1f, FadeTime).SetTarget(group);
            return;
        }

        group.Alpha = 0f;
        panel.SetActive(false);
    }
}
