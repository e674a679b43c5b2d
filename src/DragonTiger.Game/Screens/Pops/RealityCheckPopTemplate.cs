/*
 * Assembles the reality check pop from PopFrame's panel, two caption-and-value rows and two
 * buttons, and stores the parts in the RealityCheckPop view. The value labels are left empty here;
 * the view fills them in OnCreate. TextButton centres its buttons, so both start on the same spot
 * until Beside moves them apart.
 */
using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Language;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>"Prefabs/Pops/RealityCheckPop": the time played and the session's gold, one row each, over the
/// Continue and Home buttons side by side. It has no close button: the player answers it.</summary>
public static class RealityCheckPopTemplate
{
    public const string Name = "RealityCheckPop";
    public const string Path = "Prefabs/Pops/" + Name;

    private const float ButtonX = 200f;
    private static readonly Vector2 ButtonSize = new(340f, 130f);

    public static Node Build()
    {
        var view = PopFrame.Build<RealityCheckPop>(Name, 900f, 760f, Texts.RealityCheckTitle, out var panel);
        view.timeText = Row(panel, "playedTime", Texts.TimePlayed, 120f);
        view.goldText = Row(panel, "sessionGold", Texts.GoldThisSession, 0f);
        view.continueBtn = PopFrame.TextButton(panel, "continueBtn", Texts.Continue, 150f);
        view.homeBtn = PopFrame.TextButton(panel, "homeBtn", Texts.Home, 150f);
        // At 200 either side of the middle and 340 wide, the buttons leave a gap of 60 between
        // them.
        Beside(view.homeBtn, -ButtonX);
        Beside(view.continueBtn, ButtonX);
        PopFrame.Default(view, view.continueBtn);
        return view.Node;
    }

    /// <summary>
    /// The caption spans -360 to 100 and the value 130 to 390, so the two keep 30 apart; a longer
    /// value shrinks instead of running into the caption.
    /// </summary>
    private static Label Row(Node panel, string name, TextKey caption, float y)
    {
        panel.Child(name + "Caption").Centred(-130f, y, 460f, 110f).Text("", PopFrame.BodySize, Palette.Cream).Say(caption).Align = TextAlign.Left;
        var value = panel.Child(name + "Text").Centred(260f, y, 260f, 110f).Text("", PopFrame.BodySize, Palette.Gold, bold: true);
        value.Align = TextAlign.Right;
        value.ShrinkToFit = true;
        return value;
    }

    private static void Beside(Node button, float x)
    {
        // Replaces TextButton's width of 440, at which the two buttons would overlap; the height
        // on the panel is kept.
        button.SizeDelta = ButtonSize;
        button.AnchoredPosition = button.AnchoredPosition with { X = x };
    }
}
