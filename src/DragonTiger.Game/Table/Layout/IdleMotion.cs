using System.Numerics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Fx;

namespace DragonTiger.Game.Table.Layout;

/// <summary>Keeps a character alive while it waits: a slow breath in scale and a gentle sway about its pivot.
/// The node's origin never moves, so chips aimed at it still find it.</summary>
public sealed class IdleMotion : Component
{
    public float breathDepth = 0.03f;
    public float breathPeriod = 3f;
    public float swayDegrees = 2f;
    public float swayPeriod = 4.6f;

    /// <summary>Fraction of a cycle to start at, so that two characters do not move in step.</summary>
    public float phase;

    // Cycle fractions rather than a growing clock, which would lose precision over a long session.
    private float breathTurn;
    private float swayTurn;

    protected override void OnCreate()
    {
        breathTurn = phase;
        swayTurn = phase;
    }

    protected override void OnUpdate()
    {
        // Still, at rest, while motion is reduced.
        if (ReducedMotion.IsOn)
        {
            Node.LocalScale = Vector3.One;
            Node.RotationZ = 0f;
            return;
        }

        var dt = Engine.Time.DeltaTime;
        breathTurn = (breathTurn + dt / breathPeriod) % 1f;
        swayTurn = (swayTurn + dt / swayPeriod) % 1f;
        var breath = 1f + breathDepth * MathF.Sin(breathTurn * MathF.Tau);
        Node.LocalScale = new Vector3(breath, breath, 1f);
        Node.RotationZ = swayDegrees * MathF.Sin(swayTurn * MathF.Tau);
    }
}
