using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;

namespace DragonTiger.Game.Ui.Layout;

/// <summary>
/// The building blocks of templates laid out in code. Sizes and positions are canvas units; a node placed
/// with <see cref="At"/> keeps its size and sits at an offset from one anchor point of its parent, so it
/// follows that edge or corner whatever the window's width.
/// </summary>
public static class NodeBuilding
{
    public static Node Child(this Node parent, string name)
    {
        var child = new Node(name);
        child.SetParent(parent);
        return child;
    }

    /// <summary>Fixed size, its centre at (<paramref name="x"/>, <paramref name="y"/>) from the parent's anchor point.</summary>
    public static Node At(this Node node, Vector2 anchor, float x, float y, float width, float height)
    {
        node.AnchorMin = node.AnchorMax = anchor;
        node.SizeDelta = new Vector2(width, height);
        node.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    public static Node Centred(this Node node, float x, float y, float width, float height) => node.At(Anchor.Centre, x, y, width, height);

    public static Node Centred(this Node node, Vector2 position, Vector2 size) => node.Centred(position.X, position.Y, size.X, size.Y);

    public static Node Fill(this Node node)
    {
        node.StretchToParent();
        return node;
    }

    /// <summary>A picture from the resource store; decorative, so it never takes a tap.</summary>
    public static Image Picture(this Node node, string path)
    {
        var image = node.AddComponent<Image>();
        _ = SpriteLoader.LoadInto(image, path);
        return image;
    }

    /// <summary>A picture that shows as a plain rectangle of <paramref name="standIn"/> until its art arrives,
    /// or for good when the art is missing, and takes <paramref name="tint"/> with its art.</summary>
    public static Image Picture(this Node node, string path, Color standIn, Color tint)
    {
        var image = node.AddComponent<Image>();
        _ = SpriteLoader.LoadInto(image, path, standIn, tint);
        return image;
    }

    public static Image Plain(this Node node, Color color)
    {
        var image = node.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>An invisible image that the pointer hits, for a button whose art sits on its children.</summary>
    public static Image HitArea(this Node node)
    {
        var image = node.Plain(Color.Clear);
        image.PointerTarget = true;
        return image;
    }

    /// <summary>A picture that is also the button's pointer target.</summary>
    public static Image ButtonPicture(this Node node, string path)
    {
        var image = node.Picture(path);
        image.PointerTarget = true;
        return image;
    }

    /// <summary>The smallest size text is written at, in canvas units: its capitals stay 9 pixels high in a
    /// window 700 pixels tall, as a handheld's or a small laptop's screen gives.</summary>
    public const float SmallestTextSize = 44f;

    /// <summary>A label; a size under <see cref="SmallestTextSize"/> is raised to it.</summary>
    public static Label Text(this Node node, string text, float fontSize, Color color, bool bold = false)
    {
        var label = node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = MathF.Max(fontSize, SmallestTextSize);
        label.Color = color;
        label.Bold = bold;
        label.OutlineWidth = label.FontSize / 16f;
        return label;
    }
}
