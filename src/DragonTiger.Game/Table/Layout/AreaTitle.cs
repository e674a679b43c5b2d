using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Table.Layout;

/// <summary>
/// A bet area's name and payout, the top band of its board drawn in a layer over the chips so that no pile
/// hides them; laid on the board it makes the area's whole picture, so a quiet round looks as it always has.
/// It takes its area's tint every frame, so it dims with a losing area (a frame behind the tween of the
/// area's tint, as frame steps run before tweens: too little to see). A picture only: taps go to the area.
/// </summary>
public sealed class AreaTitle : Component
{
    /// <summary>The band's height in the board's units, as the art generator draws it.</summary>
    public const float BandHeight = 200f;

    public Image area = null!;
    public Image title = null!;

    /// <summary>Adds the title of <paramref name="areaNode"/> to <paramref name="layer"/>, which shares the
    /// areas' frame.</summary>
    public static AreaTitle Over(Node layer, Node areaNode, string spritePath)
    {
        var size = areaNode.Size;
        var top = new Vector2(areaNode.LocalPosition.X, areaNode.LocalPosition.Y + (size.Y - BandHeight) / 2f);
        var node = layer.Child(areaNode.Name + "Title").Centred(top, new Vector2(size.X, BandHeight));
        var component = node.AddComponent<AreaTitle>();
        component.title = node.Picture(spritePath);
        component.area = areaNode.GetComponent<Image>()
            ?? throw new InvalidOperationException($"The area \"{areaNode.Name}\" has no picture to take its tint from.");
        return component;
    }

    // Until its own art has arrived the title stays see-through: with no art, a tint would draw a plain box.
    protected override void OnUpdate()
    {
        if (title.Sprite is not null)
            title.Color = area.Color;
    }
}
