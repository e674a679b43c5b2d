using System.Numerics;
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;

namespace DragonTiger.Game.Table;

/// <summary>The entity templates the table instantiates; start-up registers them before preloading.</summary>
public static class TableTemplates
{
    public static readonly Vector2 CardSize = new(150f, 210f);
    public static readonly Vector2 ChipSize = new(130f, 130f);

    public static void Register(ResourceStore store)
    {
        store.RegisterTemplate(GameManager.CardTemplatePath, BuildCard);
        store.RegisterTemplate(GameManager.ChipTemplatePath, BuildChip);
    }

    // The node's own image is the back; the face on top of it is shown when the card turns.
    private static Node BuildCard()
    {
        var card = new Node("Card") { SizeDelta = CardSize };
        _ = SpriteLoader.LoadInto(card.AddComponent<Image>(), "Textures/poke/back");
        TableArt.Stretched(card, "face").AddComponent<Image>();
        return card;
    }

    // The thrower puts the art of the chip's value in.
    private static Node BuildChip()
    {
        var chip = new Node("Chip") { SizeDelta = ChipSize };
        chip.AddComponent<Image>();
        chip.AddComponent<ChipFly>();
        return chip;
    }
}
