using System.Globalization;
using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Language;
using DragonTiger.Game.Screens;
using DragonTiger.Game.Screens.Charts;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Table.Reveal;
using DragonTiger.Game.Ui;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Session;

/// <summary>
/// My session's chart of the balance, round by round this session or, toggled, over the last rounds the log
/// keeps; each round with a gift is marked and the biggest win labelled. Its Export button writes the whole
/// round log as a spreadsheet file beside it and says where in a tip. It draws again only when a round is logged.
/// </summary>
public sealed class BalanceChart : BaseBehaviour
{
    public static readonly Color GiftColour = Color.FromHex(0x6FD8FF);

    public Node plot = null!;
    public Label captionText = null!;
    public Label highText = null!;
    public Label lowText = null!;
    public Node toggleBtn = null!;
    public Label toggleCaption = null!;
    public Node exportBtn = null!;

    private bool fromLog;
    // What the chart was last drawn for; a change of language draws it again in it.
    private (int Version, bool FromLog, string Language)? shown;

    /// <summary>Where each point falls on the plot: rounds evenly across, the gold between the lowest and the
    /// highest balance shown, with a margin above and below that keeps the line off the frame and clear of
    /// the highest and lowest figures written in its corners.</summary>
    public static List<Vector2> Placed(IReadOnlyList<BalancePoint> points)
    {
        if (points.Count == 0)
            return [];
        var (low, high) = (points.Min(p => p.Gold), points.Max(p => p.Gold));
        var margin = Math.Max(1, (high - low) / 5.0);
        return [.. points.Select((p, i) => new Vector2(
            points.Count == 1 ? 0.5f : (float)i / (points.Count - 1),
            ChartPlot.Scale(p.Gold, low - margin, high + margin)))];
    }

    public void Toggle()
    {
        fromLog = !fromLog;
        Refresh();
    }

    public void Export()
    {
        var ledger = RoundLedger.Instance;
        if (ledger.LogPath is not { } log)
        {
            Layer.inst?.ShowTextTip(InsightTexts.NoLogToExport);
            return;
        }

        var csv = Path.Combine(Path.GetDirectoryName(log)!, RoundLogCsv.FileName(DateTime.Now));
        try
        {
            RoundLogCsv.Export(log, csv, Engine.Log.Warning);
            Layer.inst?.ShowTextTip(InsightTexts.RoundsSaved(csv));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Engine.Log.Warning($"The rounds could not be exported to {csv} ({e.Message}).");
            Layer.inst?.ShowTextTip(InsightTexts.RoundsNotSaved(e.Message));
        }
    }

    protected override void OnCreate()
    {
        BindButton(toggleBtn, Toggle, BtnTransition.SCALE, UIButtonEvent.CLICK);
        BindButton(exportBtn, Export, BtnTransition.SCALE, UIButtonEvent.CLICK);
        Refresh();
    }

    protected override void OnUpdate()
    {
        if (shown != (RoundLedger.Instance.Version, fromLog, Lang.Current.Code))
            Refresh();
    }

    private void Refresh()
    {
        var ledger = RoundLedger.Instance;
        shown = (ledger.Version, fromLog, Lang.Current.Code);
        var rounds = fromLog ? ledger.Recent : ledger.ThisRun;
        captionText.Text = fromLog ? InsightTexts.LogBalance : InsightTexts.SessionBalance;
        toggleCaption.Text = fromLog ? InsightTexts.ShowSession : InsightTexts.ShowLog;
        ChartPlot.Clear(plot);
        var points = BalancePoints.Of(rounds);
        (highText.Text, lowText.Text) = points.Count == 0
            ? (InsightTexts.NoRoundPlayed, "")
            : (Gold(points.Max(p => p.Gold)), Gold(points.Min(p => p.Gold)));
        if (points.Count == 0)
            return;

        var placed = Placed(points);
        ChartPlot.Line(plot, placed, 5f, Palette.Gold);
        for (var i = 1; i < points.Count; i++)
        {
            if (points[i].Gift)
                ChartPlot.Dot(plot, placed[i], 18f, GiftColour).Name = "gift";
        }

        if (BalancePoints.BiggestWin(points) is { } best)
        {
            ChartPlot.Dot(plot, placed[best], 18f, SideColours.Current.Won).Name = "biggestWin";
            var above = placed[best].Y < 0.8f ? 30f : -30f;
            ChartPlot.Note(plot, placed[best], new Vector2(14f, above), InsightTexts.BiggestWin(NetResult.Format(points[best].Net, points[best].Net)), 44f, SideColours.Current.Won)
                .Node.Name = "biggestWinNote";
        }
    }

    private static string Gold(int gold) => gold.ToString("N0", CultureInfo.InvariantCulture);
}
