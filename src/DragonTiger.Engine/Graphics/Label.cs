using DragonTiger.Engine.Nodes;

namespace DragonTiger.Engine.Graphics;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

public enum TextAnchor
{
    Top,
    Middle,
    Bottom,
}

/// <summary>A line or block of text laid out in the node's rectangle. Size is in canvas units.</summary>
public sealed class Label : Component
{
    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 40f;

    public Color Color { get; set; } = Color.White;

    public TextAlign Align { get; set; } = TextAlign.Center;

    public TextAnchor Anchor { get; set; } = TextAnchor.Middle;

    public bool Bold { get; set; }

    /// <summary>Keeps the text on one line, drawn at a smaller size where it would be wider than the rectangle.</summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>A dark outline keeps text readable over busy art; zero draws none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = new(0f, 0f, 0f, 0.85f);
}
