using System.Numerics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Language;
using DragonTiger.Game.Screens.Session;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>"Prefabs/Pops/SessionPop": one row per figure, its name on the left and its value on the right.</summary>
public static class SessionPopTemplate
{
    public const string Name = "SessionPop";
    public const string Path = "Prefabs/Pops/" + Name;

    private const float Width = 900f;
    private const float Height = 1000f;
    private const float ChartGap = 30f;

    public static Node Build()
    {
        var view = PopFrame.Build<SessionPop>(Name, Width, Height, Texts.MySession, out var panel);
        view.closeBtn = PopFrame.CloseButton(panel);
        // The figures keep the top of the panel as they had it; the chart goes under their last row, however
        // many rows there are, and the panel grows down to hold it.
        var figures = panel.Child("figures").At(Anchor.Top, 0f, -Height / 2f, Width, Height);
        view.rows = SessionRows.Build(figures, "");
        TimePlayedRow.Add(figures, "");
        var rowsBottom = figures.Children.Min(row => row.AnchoredPosition.Y - row.SizeDelta.Y / 2f);
        var chartTop = -Height / 2f + rowsBottom - ChartGap;
        BalanceChartTemplate.Build(panel, chartTop);
        panel.SizeDelta = new Vector2(Width, -chartTop + BalanceChartTemplate.Height);
        return view.Node;
    }
}
