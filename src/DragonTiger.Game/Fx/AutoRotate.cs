using DragonTiger.Engine.Nodes;

namespace DragonTiger.Game.Fx;

/// <summary>Spins its node clockwise (about the local axis (0, 0, −1)) at <see cref="rotationSpeed"/> degrees
/// per second of game time.</summary>
public sealed class AutoRotate : Component
{
    private const float FullTurn = 360f;

    public float rotationSpeed = 50f;

    protected override void OnUpdate()
    {
        if (ReducedMotion.IsOn)
            return;
        // Kept within one turn: an angle summed for hours loses the precision a frame's small step needs.
        Node.RotationZ = (Node.RotationZ - rotationSpeed * Engine.Time.DeltaTime) % FullTurn;
    }
}
