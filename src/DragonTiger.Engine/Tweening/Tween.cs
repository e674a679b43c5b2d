using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Timing;

namespace DragonTiger.Engine.Tweening;

/// <summary>
/// Something that changes over time (game time unless its <see cref="Clock"/> says otherwise): a value
/// tween or a sequence. Its playhead runs from 0 through the
/// delay (counted once, before the first loop) and then through its loops. Callbacks: updates while it plays;
/// at the natural end of its last loop, completion and then kill; killed early, only kill, unless asked to
/// complete, which jumps to the end and runs completion then kill. Kill runs once, whatever ends the tween.
/// A tween placed in a sequence is played by that sequence, never by the tweener on its own.
/// </summary>
public abstract class Tween
{
    // Frame times are floats summed into doubles; an end this close counts as reached, so that four frames
    // of 0.7 s / 4 finish a 0.7 s tween instead of leaving it a rounding error short.
    internal const double Tolerance = 1e-5;

    private float delay;
    private int loops = 1;
    private LoopType loopType;
    private Clock clock;
    private bool started;

    private protected Tween(Tweener owner)
    {
        Owner = owner;
    }

    public object? Target { get; internal set; }

    public string? Id { get; internal set; }

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    public float Delay
    {
        get => delay;
        internal set
        {
            EnsureTimingOpen();
            delay = MathF.Max(0f, value);
        }
    }

    /// <summary>How many times it plays; -1 repeats without end.</summary>
    public int Loops
    {
        get => loops;
        internal set
        {
            if (value is 0 or < -1)
                throw new ArgumentOutOfRangeException(nameof(value), value, "Loops are a positive count or -1 for endless.");
            EnsureTimingOpen();
            loops = value;
        }
    }

    public LoopType LoopType
    {
        get => loopType;
        internal set
        {
            EnsureTimingOpen();
            loopType = value;
        }
    }

    /// <summary>The time it counts; a tween in a sequence moves with the sequence, whatever its own clock.</summary>
    public Clock Clock
    {
        get => clock;
        internal set
        {
            EnsureTimingOpen();
            clock = value;
        }
    }

    /// <summary>False once killed or finished.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>At the end of its last loop; in a sequence, during the sequence's current pass.</summary>
    public bool IsComplete { get; private set; }

    internal Tweener Owner { get; }

    internal Sequence? Parent { get; set; }

    /// <summary>The frame count when it was made: it first advances in the frame after.</summary>
    internal long MadeInFrame { get; set; }

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    /// <summary>Seconds into the tween, delay included.</summary>
    internal double Position { get; private set; }

    /// <summary>Moved at least once since it was made or since its sequence last rewound it.</summary>
    internal bool Reached { get; private set; }

    internal abstract double Length { get; }

    internal double TotalLength => loops < 0 ? double.PositiveInfinity : delay + Length * loops;

    internal bool TargetGone => Target is Node { IsDestroyed: true } or Component { IsDestroyed: true };

    /// <summary>Stops the tween where it is; with <paramref name="complete"/>, jumps to its end first
    /// (for an endless loop: the end of the current loop) and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete && !IsComplete)
        {
            GoTo(loops < 0 ? EndOfCurrentLoop() : TotalLength);
            if (!IsActive)
                return;
            if (!IsComplete)
            {
                IsComplete = true;
                CompleteCallback?.Invoke();
                if (!IsActive)
                    return;
            }
        }

        Die();
    }

    /// <summary>Kills this tween when it was made for <paramref name="target"/> or carries <paramref name="id"/>;
    /// a sequence that does not match kills what matches among its items instead. Returns how many were killed.</summary>
    internal virtual int KillMatching(object? target, string? id, bool complete)
    {
        var matches = target is not null ? ReferenceEquals(Target, target) : string.Equals(Id, id, StringComparison.Ordinal);
        if (!matches)
            return 0;
        Kill(complete);
        return 1;
    }

    /// <summary>Moves the playhead of a tween the tweener runs by one frame's game time.</summary>
    internal void Advance(double deltaTime)
    {
        var total = TotalLength;
        var next = Position + deltaTime;
        GoTo(total - next <= Tolerance ? total : next);
    }

    /// <summary>Puts the playhead at <paramref name="position"/>, playing what lies between in time order.
    /// Callbacks may kill this tween or others; every step checks <see cref="IsActive"/> after them.</summary>
    internal void GoTo(double position)
    {
        Reached = true;
        if (!started)
        {
            Position = position;
            if (position < delay - Tolerance)
                return;
            started = true;
            Begin();
            if (!IsActive)
                return;
        }

        Position = position;
        Render(position);
        if (!IsActive)
            return;
        if (position < TotalLength)
        {
            IsComplete = false;
            return;
        }

        if (IsComplete)
            return;
        IsComplete = true;
        CompleteCallback?.Invoke();
        if (Parent is null && IsActive)
            Die();
    }

    /// <summary>Readies the tween to play again from its start, as a restarting sequence does with its items;
    /// values are left as they are until the playhead reaches the tween again.</summary>
    internal virtual void Rewind()
    {
        Position = 0;
        Reached = false;
        IsComplete = false;
    }

    /// <summary>Adds the times, from <paramref name="offset"/>, at which something happens in this tween:
    /// a sequence stops its playhead at each so that a long frame plays everything in order.</summary>
    internal virtual void CollectEvents(double offset, List<double> into)
    {
        into.Add(offset + delay);
        into.Add(offset + TotalLength);
    }

    /// <summary>Works out ahead, in the frame the tween was made, whatever does not depend on the values it
    /// animates.</summary>
    internal virtual void Prepare()
    {
    }

    /// <summary>Runs when the playhead first passes the delay: value tweens read their start value here.</summary>
    private protected abstract void Begin();

    private protected abstract void Render(double position);

    /// <summary>Ends the parts of a tween along with it.</summary>
    private protected virtual void KillParts()
    {
    }

    /// <summary>The loop the playhead is in and the time into that loop's content, turned round for the
    /// backward loops of a yoyo. The end of a loop belongs to that loop, so a finished tween shows its end.</summary>
    private protected long Locate(double position, out double local)
    {
        var length = Length;
        var intoLoops = position - delay;
        if (length <= 0 || intoLoops <= 0)
        {
            local = 0;
            return 0;
        }

        var loop = Math.Max(0L, (long)Math.Ceiling((intoLoops - Tolerance) / length) - 1);
        if (loops > 0)
            loop = Math.Min(loop, loops - 1);
        local = Math.Clamp(intoLoops - loop * length, 0, length);
        if (IsBackward(loop))
            local = length - local;
        return loop;
    }

    private protected bool IsBackward(long loop) => loopType == LoopType.Yoyo && loop % 2 == 1;

    private double EndOfCurrentLoop() => delay + (Locate(Position, out _) + 1) * Length;

    private void Die()
    {
        IsActive = false;
        KillParts();
        KillCallback?.Invoke();
    }

    private void EnsureTimingOpen()
    {
        if (Parent is not null)
            throw new InvalidOperationException("A tween's timing is fixed once it is placed in a sequence.");
    }
}
