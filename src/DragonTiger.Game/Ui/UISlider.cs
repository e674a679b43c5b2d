using System.Numerics;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;

namespace DragonTiger.Game.Ui;

/// <summary>
/// A horizontal slider over its node's width. A press on the track moves the knob under the pointer, and
/// the knob follows the pointer, wherever it goes, until the release. Each change of the value (0 at the
/// left end, 1 at the right) goes to <see cref="onChange"/>; the value let go of goes to
/// <see cref="onRelease"/> once, so a listener can keep live work and saving apart. The filling grows from
/// its left pivot and the knob sits on the value through its anchors.
/// </summary>
public sealed class UISlider : Component, IPointerDownHandler, IPointerUpHandler
{
    public Node fill = null!;
    public Node knob = null!;
    public float fullWidth;
    public Action<float>? onChange;
    public Action<float>? onRelease;

    private bool dragging;
    private Vector2 followed;

    public float Value { get; private set; }

    /// <summary>Shows a value without telling the listeners: the slider's start from what is stored.</summary>
    public void SetValue(float value)
    {
        Value = Math.Clamp(value, 0f, 1f);
        Show();
    }

    /// <summary>What a key does: moves the value by <paramref name="step"/> and lets go there, as a tap on the
    /// track at that point would.</summary>
    public void Nudge(float step)
    {
        var value = Math.Clamp(Value + step, 0f, 1f);
        if (value == Value)
            return;
        Value = value;
        Show();
        onChange?.Invoke(value);
        onRelease?.Invoke(value);
    }

    public void OnPointerDown(PointerEvent e)
    {
        dragging = true;
        followed = e.ScreenPosition;
        Follow(e.WorldPosition);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!dragging)
            return;
        Follow(e.WorldPosition);
        Release();
    }

    // Only a move of the pointer moves the knob: the slider itself moving (a pop shrinking away) does not.
    protected override void OnUpdate()
    {
        var pointer = Engine.Pointer.Position;
        if (!dragging || pointer == followed)
            return;
        followed = pointer;
        Follow(Engine.Screen.ScreenToWorld(pointer));
    }

    // A pop closed in the middle of a drag keeps the value the player left it at.
    protected override void OnDisable()
    {
        if (dragging)
            Release();
    }

    private void Follow(Vector3 world)
    {
        var (min, size) = Node.Rect;
        var value = size.X > 0f ? Math.Clamp((Node.WorldToLocal(world).X - min.X) / size.X, 0f, 1f) : Value;
        if (value == Value)
            return;
        Value = value;
        Show();
        onChange?.Invoke(value);
    }

    private void Release()
    {
        dragging = false;
        onRelease?.Invoke(Value);
    }

    private void Show()
    {
        fill.SizeDelta = new Vector2(Value * fullWidth, fill.SizeDelta.Y);
        knob.AnchorMin = knob.AnchorMax = new Vector2(Value, 0.5f);
    }
}
