using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Timing;

namespace DragonTiger.Engine.Tweening;

/// <summary>
/// Runs the engine's tweens at the tween step of the frame, each by its own clock: game time unless it was
/// set to run on unscaled time, as what must move while the game is paused or frozen does. A tween made during a frame (by a
/// component, a routine, a delayed call or another tween) starts counting from that frame's time, so it
/// first advances at the next frame's step; one made between frames advances at the next frame's step too.
/// Counting from the next frame is what keeps a chain of stages, each started by the one before, from
/// ending a frame early. Killed and finished tweens leave at the end of the step, so the list is never
/// changed while it is walked.
/// Tweens are never recycled: game code keeps its tweens and kills them later, and a recycled object would
/// then stop someone else's animation. The capacity only pre-sizes the lists.
/// </summary>
public sealed class Tweener
{
    private static readonly Predicate<Tween> Gone = tween => !tween.IsActive || tween.Parent is not null;

    private readonly FrameTime time;
    private readonly Action<Exception> reportFault;
    private readonly List<Tween> running = [];
    private readonly List<Tween> joining = [];

    internal Tweener(FrameTime time, Action<Exception> reportFault)
    {
        this.time = time;
        this.reportFault = reportFault;
    }

    /// <summary>The tweener of the engine current on this thread; every tween is made there.</summary>
    public static Tweener Current => Runtime.Current.Tweens;

    /// <summary>Live tweens and sequences, those nested in sequences not counted; for leak checks.</summary>
    public int ActiveCount => CountLive(running) + CountLive(joining);

    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float to, float duration) =>
        Current.Add(new ValueTween<float>(Current, getter, setter, to, duration, Interpolation.Lerp));

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        Current.Add(new ValueTween<Vector3>(Current, getter, setter, to, duration, Interpolation.Lerp));

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        Current.Add(new ValueTween<Color>(Current, getter, setter, to, duration, Interpolation.Lerp));

    /// <summary>Counts through whole numbers; it ends exactly on <paramref name="to"/>.</summary>
    public static ValueTween<int> To(Func<int> getter, Action<int> setter, int to, float duration) =>
        Current.Add(new ValueTween<int>(Current, getter, setter, to, duration, Interpolation.Lerp));

    public static Sequence Sequence() => Current.Add(new Sequence(Current));

    public void SetCapacity(int tweens, int sequences)
    {
        running.EnsureCapacity(tweens + sequences);
        joining.EnsureCapacity(tweens + sequences);
    }

    /// <summary>Kills the tweens made for <paramref name="target"/>, also those inside sequences (the rest of
    /// such a sequence plays on); returns how many were killed.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return KillMatching(target, null, complete);
    }

    /// <summary>Kills the tweens carrying <paramref name="id"/>, also those inside sequences.</summary>
    public int Kill(string id, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(id);
        return KillMatching(null, id, complete);
    }

    /// <summary>The frame's tween step. A callback that throws is reported and ends its tween; others go on.</summary>
    internal void Advance(float gameDelta, float unscaledDelta)
    {
        Admit(time.FrameCount);
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = running[i];
            if (!tween.IsActive || tween.Parent is not null)
                continue;
            try
            {
                var deltaTime = tween.Clock == Clock.Game ? gameDelta : unscaledDelta;
                if (tween.TargetGone)
                    tween.Kill();
                else if (deltaTime > 0f)
                    tween.Advance(deltaTime);
            }
            catch (Exception e)
            {
                reportFault(e);
                KillFaulty(tween);
            }
        }

        running.RemoveAll(Gone);

        // Tweens made this frame first move in the next; what they can work out ahead (a sequence's
        // timeline) is worked out now, in the frame that made them, so a quiet next frame stays quiet.
        foreach (var tween in joining)
            tween.Prepare();
    }

    private T Add<T>(T tween)
        where T : Tween
    {
        tween.MadeInFrame = time.FrameCount;
        joining.Add(tween);
        return tween;
    }

    /// <summary>Moves the tweens made before <paramref name="frame"/> into the running list; those made in
    /// it wait for the next one.</summary>
    private void Admit(long frame)
    {
        var waiting = 0;
        for (var i = 0; i < joining.Count; i++)
        {
            var tween = joining[i];
            if (!tween.IsActive || tween.Parent is not null)
                continue;
            if (tween.MadeInFrame < frame)
                running.Add(tween);
            else
                joining[waiting++] = tween;
        }

        joining.RemoveRange(waiting, joining.Count - waiting);
    }

    private void KillFaulty(Tween tween)
    {
        try
        {
            tween.Kill();
        }
        catch (Exception e)
        {
            reportFault(e);
        }
    }

    private int KillMatching(object? target, string? id, bool complete)
    {
        // Counts are taken first: a kill callback that starts a tween for the same target (a loop started
        // when the previous animation stops) must not see its new tween killed by the same call.
        var runningCount = running.Count;
        var joiningCount = joining.Count;
        return KillMatching(running, runningCount, target, id, complete) + KillMatching(joining, joiningCount, target, id, complete);
    }

    private static int KillMatching(List<Tween> tweens, int count, object? target, string? id, bool complete)
    {
        var killed = 0;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive && tween.Parent is null)
                killed += tween.KillMatching(target, id, complete);
        }

        return killed;
    }

    private static int CountLive(List<Tween> tweens)
    {
        var count = 0;
        foreach (var tween in tweens)
        {
            if (tween.IsActive && tween.Parent is null)
                count++;
        }

        return count;
    }
}
