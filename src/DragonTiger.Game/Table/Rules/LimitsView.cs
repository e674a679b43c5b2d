using DragonTiger.Engine.Nodes;

namespace DragonTiger.Game.Table.Rules;

/// <summary>Each area's table limits, the smallest chip to its maximum, shown on the area while the classic
/// rules are in force; the house table has none to show.</summary>
public sealed class LimitsView : Component
{
    /// <summary>One label a bet area, its text set by the layout.</summary>
    public Node[] areaLimits = [];

    public void Show(bool classic)
    {
        foreach (var limits in areaLimits)
            limits.SetActive(classic);
    }
}
