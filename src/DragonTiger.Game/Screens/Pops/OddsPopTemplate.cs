/*
 * Builds the odds pop, sizing the panel from the height the odds block reports before placing that
 * block and the side bets in it.
 */
using System.Numerics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Language;
using DragonTiger.Game.Screens.Odds;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>"Prefabs/Pops/OddsPop": the odds' rows and the Tie's chart under the title, the classic table's side bets under them.</summary>
public static class OddsPopTemplate
{
    public const string Name = "OddsPop";
    public const string Path = "Prefabs/Pops/" + Name;

    private const float Width = 1000f;
    private const float Top = -180f;
    private const float BottomPadding = 60f;

    public static Node Build()
    {
        // Top is negative, a distance down from the panel's top edge, so -Top adds the 180 units
        // above the rows.
        var height = -Top + OddsPanelTemplate.Height(withChart: true) + BottomPadding;
        var view = PopFrame.Build<OddsPop>(Name, Width, height, Texts.Odds, out var panel);
        panel.AnchoredPosition = new Vector2(0f, -60f);
        view.closeBtn = PopFrame.CloseButton(panel);
        OddsPanelTemplate.Build(panel, "", Top, withChart: true);
        // Starts where the odds block ends; withChart must agree in all three calls, or the blocks
        // and the panel's height drift apart.
        SideOddsTemplate.Build(panel, Top - OddsPanelTemplate.Height(withChart: true), height);
        return view.Node;
    }
}
