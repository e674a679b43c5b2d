using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Language;
using DragonTiger.Game.Screens;
using DragonTiger.Game.Screens.Odds;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Table.Layout;

/// <summary>The odds' rows on a panel in the right margin of a wide window, under "My session" (the pop adds the
/// Tie's chart); <see cref="MarginFit"/> shows and places it.</summary>
public static class MarginOddsLayout
{
    private const float Top = -170f;
    private const float BottomPadding = 60f;

    public static float Height => -Top + OddsPanelTemplate.Height(withChart: false) + BottomPadding;

    public static Node Build(Node table)
    {
        var panel = table.Child("marginOdds").At(Anchor.Right, 0f, 0f, MarginLayout.Size, Height);
        panel.Picture("Textures/ui/pop_panel");
        PopFrame.Title(panel, MarginLayout.Size, Texts.Odds);
        OddsPanelTemplate.Build(panel, "margin", Top, withChart: false);
        panel.SetActive(false);
        return panel;
    }
}
