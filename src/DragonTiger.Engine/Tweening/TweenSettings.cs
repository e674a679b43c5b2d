using DragonTiger.Engine.Timing;

namespace DragonTiger.Engine.Tweening;

/// <summary>The fluent settings of a tween; each returns the tween itself, keeping its concrete type.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.Delay = seconds;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: without end).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart)
        where T : Tween
    {
        tween.Loops = loops;
        tween.LoopType = loopType;
        return tween;
    }

    /// <summary>Runs on <paramref name="clock"/>: <see cref="Clock.Unscaled"/> keeps it moving while the game is
    /// paused or its time frozen.</summary>
    public static T SetClock<T>(this T tween, Clock clock)
        where T : Tween
    {
        tween.Clock = clock;
        return tween;
    }

    public static T SetId<T>(this T tween, string id)
        where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>The object the tween is for, by which <see cref="Tweener.Kill(object, bool)"/> finds it.
    /// A destroyed node or component as target ends the tween.</summary>
    public static T SetTarget<T>(this T tween, object target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    public static T OnKill<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.KillCallback = callback;
        return tween;
    }
}
