using System.Numerics;
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Table.Cards;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Table.Layout;

/// <summary>The entity templates the table instantiates; start-up registers them before preloading.</summary>
public static class TableTemplates
{
    public static readonly Vector2 CardSize = new(150f, 210f);
    public static readonly Vector2 ChipSize = new(130f, 130f);

    public static void Register(ResourceStore store)
    {
        store.RegisterTemplate(CardDealer.TemplatePath, BuildCard);
        store.RegisterTemplate(ChipThrower.TemplatePath, BuildChip);
    }

    // The node's own image is the back; the face on top of it is shown when the card turns.
    private static Node BuildCard()
    {
        var card = new Node("Card") { SizeDelta = CardSize };
        _ = SpriteLoader.LoadInto(card.AddComponent<Image>(), "Textures/poke/back");
        card.Child("face").Fill().AddComponent<Image>();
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
