using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;

namespace DragonTiger.Game.Table;

/// <summary>Node makers for the table's layout and templates. Every node is centred on its anchor, so a
/// position is the node's centre relative to its parent's centre.</summary>
internal static class TableArt
{
    private static readonly Color TextGold = Color.FromHex(0xFFE6A0);

    public static Node Empty(Node parent, string name, Vector2 size, Vector2 position)
    {
        var node = new Node(name) { SizeDelta = size, AnchoredPosition = position };
        node.SetParent(parent);
        return node;
    }

    public static Node Stretched(Node parent, string name)
    {
        var node = new Node(name);
        node.SetParent(parent);
        node.StretchToParent();
        return node;
    }

    /// <summary>A decorative picture: it never takes the pointer.</summary>
    public static Node Picture(Node parent, string name, string spritePath, Vector2 size, Vector2 position)
    {
        var node = Empty(parent, name, size, position);
        _ = SpriteLoader.LoadInto(node.AddComponent<Image>(), spritePath);
        return node;
    }

    /// <summary>A picture that receives taps.</summary>
    public static Node Target(Node parent, string name, string spritePath, Vector2 size, Vector2 position)
    {
        var node = Picture(parent, name, spritePath, size, position);
        node.GetComponent<Image>()!.PointerTarget = true;
        return node;
    }

    public static Label Text(Node parent, string name, float fontSize, Vector2 size, Vector2 position)
    {
        var label = Empty(parent, name, size, position).AddComponent<Label>();
        label.FontSize = fontSize;
        label.Bold = true;
        label.Color = TextGold;
        label.OutlineWidth = 3f;
        return label;
    }

    public static CanvasGroup Group(Node node, float alpha)
    {
        var group = node.AddComponent<CanvasGroup>();
        group.Alpha = alpha;
        return group;
    }
}
