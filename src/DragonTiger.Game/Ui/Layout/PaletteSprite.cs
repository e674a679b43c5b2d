using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;

namespace DragonTiger.Game.Ui.Layout;

/// <summary>A picture of a side's colour, such as a count's disc: it shows the art of the palette in use and
/// follows a change of palette at once.</summary>
public sealed class PaletteSprite : Component
{
    /// <summary>The standard palette's art; the colour-blind one's is beside it.</summary>
    public string path = "";

    private bool colourBlind;

    public static PaletteSprite Add(Node node, string path)
    {
        node.AddComponent<Image>();
        var sprite = node.AddComponent<PaletteSprite>();
        sprite.path = path;
        return sprite;
    }

    protected override void OnCreate() => Load();

    protected override void OnUpdate()
    {
        if (SideColours.IsColourBlind(Engine.Prefs) != colourBlind)
            Load();
    }

    private void Load()
    {
        colourBlind = SideColours.IsColourBlind(Engine.Prefs);
        _ = SpriteLoader.LoadInto(Node.GetComponent<Image>()!, SideColours.Sprite(path));
    }
}
