using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Data;
using DragonTiger.Game.Language;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Session;

/// <summary>"My session"'s row of the time played this session, under the figures' rows, counting on while it
/// is on screen. The text changes once a minute, so it is made only then.</summary>
public sealed class TimePlayedRow : Component
{
    private const float Y = -390f;

    public Label value = null!;

    private long shownMinutes = -1;

    /// <summary>The row on <paramref name="panel"/>, its nodes named <paramref name="prefix"/> + "timeRow" and "timeValue".</summary>
    public static TimePlayedRow Add(Node panel, string prefix)
    {
        var caption = panel.Child(prefix + "timeRow").Centred(-100f, Y, 600f, 110f).Text("", PopFrame.BodySize, Palette.Cream).Say(Texts.TimePlayed);
        caption.Align = TextAlign.Left;
        var label = panel.Child(prefix + "timeValue").Centred(305f, Y, 190f, 110f).Text("", PopFrame.BodySize, Palette.Gold, bold: true);
        label.Align = TextAlign.Right;
        label.ShrinkToFit = true;
        var row = label.Node.AddComponent<TimePlayedRow>();
        row.value = label;
        return row;
    }

    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate()
    {
        var seconds = SessionTime.Instance.Seconds;
        var minutes = (long)(seconds / 60);
        if (minutes == shownMinutes)
            return;
        shownMinutes = minutes;
        Say(seconds);
    }

    // Apart from OnUpdate: the closure's capture would otherwise be made at its start, on every frame.
    private void Say(double seconds) => value.Say(() => SessionTime.Format(seconds));
}
