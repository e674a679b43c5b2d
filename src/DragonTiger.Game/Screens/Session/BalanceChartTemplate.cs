using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Language;
using DragonTiger.Game.Screens;
using DragonTiger.Game.Screens.Charts;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Session;

/// <summary>My session's chart under its figures: a caption, the plot with the highest and lowest balance at
/// its left, and under it the toggle between this session and the log's last rounds, and Export.</summary>
public static class BalanceChartTemplate
{
    private const float Width = 780f;
    private const float PlotHeight = 460f;
    private const float CaptionHeight = 90f;
    private const float RowHeight = 110f;
    private const float BottomPadding = 110f;

    /// <summary>How much of the panel the chart takes, from its caption to the foot of the panel.</summary>
    public const float Height = CaptionHeight + PlotHeight + 45f + RowHeight + BottomPadding;

    /// <summary>Builds the chart on <paramref name="panel"/> with its top <paramref name="top"/> below the panel's top edge.</summary>
    public static BalanceChart Build(Node panel, float top)
    {
        var chart = panel.AddComponent<BalanceChart>();
        chart.captionText = panel.Child("balanceCaption").At(Anchor.Top, 0f, top - 40f, Width, 80f).Text("", 44f, Palette.Gold, bold: true);
        chart.captionText.Align = TextAlign.Left;
        var frame = panel.Child("balancePlot").At(Anchor.Top, 0f, top - CaptionHeight - PlotHeight / 2f, Width, PlotHeight);
        frame.Plain(ChartPlot.Ground);
        chart.highText = Edge(frame, "balanceHigh", Anchor.TopLeft, -22f);
        chart.lowText = Edge(frame, "balanceLow", Vector2.Zero, 22f);
        chart.plot = frame.Child("balanceLine").Fill();

        var row = top - CaptionHeight - PlotHeight - 45f - RowHeight / 2f;
        chart.toggleBtn = Button(panel, "balanceToggleBtn", -200f, row, out chart.toggleCaption);
        chart.exportBtn = Button(panel, "exportBtn", 200f, row, out var exportCaption);
        exportCaption.Say(Texts.Export);
        return chart;
    }

    // A faint figure inside the plot's left edge, at its top or bottom.
    private static Label Edge(Node frame, string name, Vector2 corner, float y)
    {
        var label = frame.Child(name).At(corner, 270f, y, 500f, 50f).Text("", 44f, Palette.Cream);
        label.Align = TextAlign.Left;
        return label;
    }

    private static Node Button(Node panel, string name, float x, float y, out Label caption)
    {
        var button = panel.Child(name).At(Anchor.Top, x, y, 340f, RowHeight);
        button.ButtonPicture("Textures/ui/btn");
        caption = button.Child("caption").Fill().Text("", 44f, Palette.Ink, bold: true);
        caption.OutlineWidth = 0f;
        return button;
    }
}
