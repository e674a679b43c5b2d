using System.Numerics;
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;

namespace DragonTiger.Game.Table;

/// <summary>The entity templates the table instantiates; start-up registers them before preloading.</summary>
public static class TableTemplates
{
    public static readonly Vector2 CardSize = new(150f, 210f);

    public static void Register(ResourceStore store)
    {
        store.RegisterTemplate(GameManager.CardTemplatePath, BuildCard);
    }

    // The node's own image is the back; the face on top of it is shown when the card turns.
    private static Node BuildCard()
    {
        var card = new Node("Card") { SizeDelta = CardSize };
        _ = SpriteLoader.LoadInto(card.AddComponent<Image>(), "Textures/poke/back");
        var face = new Node("face");
        face.SetParent(card);
        face.StretchToParent();
        face.AddComponent<Image>();
        return card;
    }
}
