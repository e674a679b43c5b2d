namespace DragonTiger.Engine.Tweening;

/// <summary>Drives a value through a setter, from where its getter stands when the tween starts (after its
/// delay, not when it is made) to an end value. The start and the end are set exactly, not interpolated.</summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly T to;
    private readonly float duration;
    private readonly Func<T, T, float, T> interpolate;
    private T from;

    internal ValueTween(Tweener owner, Func<T> getter, Action<T> setter, T to, float duration, Func<T, T, float, T> interpolate)
        : base(owner)
    {
        this.getter = getter;
        this.setter = setter;
        this.to = to;
        this.duration = MathF.Max(0f, duration);
        this.interpolate = interpolate;
    }

    internal override double Length => duration;

    private protected override void Begin() => from = getter();

    private protected override void Render(double position)
    {
        setter(Progress(position) switch
        {
            <= 0f => from,
            >= 1f => to,
            var progress => interpolate(from, to, Easing.Evaluate(Ease, progress)),
        });
    }

    private float Progress(double position)
    {
        // Before the delay is only reached when a sequence plays backwards over this tween.
        if (position < Delay - Tolerance)
            return 0f;
        if (duration <= 0f)
            return 1f;
        Locate(position, out var local);
        return (float)(local / duration);
    }
}
