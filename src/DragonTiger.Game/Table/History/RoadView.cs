using System.Globalization;
using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Tweening;
using DragonTiger.Game.Core;
using DragonTiger.Game.Fx;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Table.History;

/// <summary>
/// The table's bead road and counts, kept in step with the <see cref="RoundHistory"/>. The table records
/// each result here at the reveal; the newest disc then pulses under a short glow. A tap on the road, or
/// on the robots' marker, opens the history pop over the table, which leaves the round running.
/// </summary>
public sealed class RoadView : BaseBehaviour
{
    private const float PulseScale = 1.45f;
    private const float PulseTime = 0.25f;

    public RoadGrid beads = null!;
    public Node glow = null!;
    public Node robotBtn = null!;
    public Label dragonText = null!;
    public Label tigerText = null!;
    public Label tieText = null!;
    public Label streakText = null!;

    private Node? pulsed;
    private string? shown;

    public void Record(RoundResult result)
    {
        RoundHistory.Instance.Record(result);
        Refresh();
        Highlight();
    }

    public static void OpenHistory() => _ = Layer.inst?.OpenUniDialogAsync(HistoryPopTemplate.Name, VIEWTYPE.Pop, []);

    /// <summary>The streak as the counts show it: the latest result and its run.</summary>
    public static string StreakLine(RoadCounts counts) => counts.StreakResult is { } result
        ? $"Streak: {result} ×{counts.Streak}"
        : "No rounds yet";

    protected override void OnCreate()
    {
        BindButton(Node, OpenHistory, BtnTransition.SCALE, UIButtonEvent.CLICK);
        BindButton(robotBtn, OpenHistory, BtnTransition.SCALE, UIButtonEvent.CLICK);
        glow.SetActive(false);
        Refresh();
    }

    // Follows changes made elsewhere too, such as a new shoe clearing the history.
    protected override void OnUpdate()
    {
        if (!ReferenceEquals(shown, RoundHistory.Instance.Results))
            Refresh();
    }

    private void Refresh()
    {
        var history = shown = RoundHistory.Instance.Results;
        beads.Show(BeadRoad.Cells(history));
        var counts = RoadCounts.Of(history);
        dragonText.Text = counts.Dragon.ToString(CultureInfo.InvariantCulture);
        tigerText.Text = counts.Tiger.ToString(CultureInfo.InvariantCulture);
        tieText.Text = counts.Tie.ToString(CultureInfo.InvariantCulture);
        streakText.Text = StreakLine(counts);
    }

    // The disc swells and settles while the glow behind it fades in and out.
    private void Highlight()
    {
        if (beads.NewestCell() is not { } disc)
            return;
        glow.KillTweens();
        var group = glow.GetComponent<CanvasGroup>()!;
        group.KillTweens();
        if (pulsed is not null)
            pulsed.LocalScale = Vector3.One;
        pulsed = disc;
        glow.LocalPosition = disc.LocalPosition;
        glow.SetActive(true);
        group.Alpha = 0f;
        var swell = ReducedMotion.IsOn ? 1f : PulseScale;
        Tweener.Sequence()
            .Append(group.Fade(1f, PulseTime))
            .Join(disc.ScaleTo(swell, PulseTime).SetEase(Ease.OutQuad))
            .Append(group.Fade(0f, PulseTime))
            .Join(disc.ScaleTo(1f, PulseTime).SetEase(Ease.InQuad))
            .OnComplete(() => glow.SetActive(false))
            .SetTarget(glow);
    }
}
