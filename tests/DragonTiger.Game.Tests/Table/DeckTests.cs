/*
 * Tests deck building, shuffling, card comparison and dealing directly on a GameManager, on a
 * small canvas built by hand. The constructor registers the templates, requests the card template,
 * wires the two slots, the card layer and the deck's position, and steps once before a test runs.
 * Dealing takes cards from table.deck into table.cards; the slot distances are round numbers, so
 * that flight times can be worked out by hand.
 */
using System.Numerics;
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Table;

namespace DragonTiger.Game.Tests.Table;

public sealed class DeckTests : IDisposable
{
    private readonly PictureFolder pictures = new("Textures/poke/C/10");
    private readonly HeadlessHost host;
    private readonly GameManager table;
    private readonly Node dragonSlot;
    private readonly Node tigerSlot;

    // A canvas (100 canvas units to a world unit) with the deck at its centre and the Dragon's slot
    // 10 world units to its left, the Tiger's 5 to its right.
    public DeckTests()
    {
        host = new HeadlessHost(resourceRoot: pictures.Root);
        TableTemplates.Register(host.Engine.Resources);
        // Templates must be registered before this request. The task is dropped, as only the
        // loading matters: the tests read table.cards straight after starting a deal.
        _ = ResLoader.LoadAsync<Template>(GameManager.CardTemplatePath);

        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        var poker = Child(canvas, "pokerLayer", Vector3.Zero);
        dragonSlot = Child(poker, "dragonSlot", new Vector3(-1000f, 0f, 0f));
        tigerSlot = Child(poker, "tigerSlot", new Vector3(500f, 0f, 0f));
        table = canvas.AddComponent<GameManager>();
        // The layers are set before the canvas joins the scene, so the manager has them by its
        // first step.
        table.pokerLayer = poker;
        table.cardLayer = Child(canvas, "cardLayer", Vector3.Zero);
        table.startPoke = Child(canvas, "startPoke", Vector3.Zero);
        host.Scene.AddRoot(canvas);
        host.Step();
    }

    public void Dispose()
    {
        // The host goes first, since its resources come from the picture folder disposed next.
        host.Dispose();
        pictures.Dispose();
    }

    private static Node Child(Node parent, string name, Vector3 position)
    {
        var node = new Node(name);
        node.SetParent(parent);
        // Set after the parent, so the position given is the final one in the parent's frame:
        // -1000 canvas units put the Dragon's slot 10 world units to the left.
        node.LocalPosition = position;
        return node;
    }

    private static CardView Card(int value, char suit)
    {
        var card = new Node().AddComponent<CardView>();
        card.value = value;
        card.suit = suit;
        return card;
    }

    [Fact]
    public void A_built_deck_holds_the_52_cards_spades_first_and_clubs_last()
    {
        table.BuildDeck();

        Assert.Equal(52, table.deck.Select(c => (c.Value, c.Suit)).Distinct().Count());
        Assert.Equal((2, 'S'), (table.deck[0].Value, table.deck[0].Suit));
        Assert.Equal((14, 'H'), (table.deck[25].Value, table.deck[25].Suit));
        Assert.Equal((2, 'D'), (table.deck[26].Value, table.deck[26].Suit));
        Assert.Equal((14, 'C'), (table.deck[^1].Value, table.deck[^1].Suit));
    }

    [Fact]
    public void Shuffling_reorders_the_same_52_cards()
    {
        table.BuildDeck();
        // The copy keeps the built order, because ShuffleDeck changes table.deck itself.
        var built = table.deck.ToList();
        table.ShuffleDeck();

        Assert.Equal(built.ToHashSet(), table.deck.ToHashSet());
        Assert.NotEqual(built, table.deck);
    }

    [Theory]
    [InlineData(7, 'S', 7, 'H', 1)]
    [InlineData(7, 'H', 7, 'C', 1)]
    [InlineData(7, 'C', 7, 'D', 1)]
    [InlineData(7, 'D', 7, 'C', -1)]
    [InlineData(7, 'D', 7, 'S', -1)]
    [InlineData(14, 'D', 2, 'S', 1)]
    [InlineData(13, 'S', 14, 'D', -1)]
    [InlineData(10, 'H', 10, 'H', 0)]
    public void Cards_compare_by_value_then_by_suit_spades_hearts_clubs_diamonds(int value, char suit, int otherValue, char otherSuit, int expected)
    {
        Assert.Equal(expected, GameManager.CompareCards(Card(value, suit), Card(otherValue, otherSuit)));
    }

    [Fact]
    public void Dealing_draws_from_the_end_of_the_deck_one_card_every_fifth_of_a_second()
    {
        table.BuildDeck();
        table.ShuffleDeck();
        var last = table.deck[^1];
        var beforeLast = table.deck[^2];

        table.StartRoutine(table.DealCards(2));
        Assert.Equal(1, table.cardLayer.ChildCount);
        Assert.Equal((last.Value, last.Suit), (table.cards[0].Value, table.cards[0].Suit));

        // Eleven of the twelve frames in 0.2 s at 60 a second pass here; the second card is due on
        // the twelfth.
        host.Advance(0.2f - 1f / 60f);
        Assert.Equal(1, table.cardLayer.ChildCount);
        host.Step();
        Assert.Equal(2, table.cardLayer.ChildCount);
        Assert.Equal((beforeLast.Value, beforeLast.Suit), (table.cards[1].Value, table.cards[1].Suit));
        Assert.Equal(50, table.deck.Count);
    }

    [Fact]
    public void A_card_starts_invisible_and_face_down_at_the_deck_and_flies_at_five_world_units_a_second()
    {
        // The last card added is dealt first, so the 10 of clubs goes to the Dragon's slot and the
        // 9 of hearts to the Tiger's.
        table.deck.Add(new CardData(9, 'H'));
        table.deck.Add(new CardData(10, 'C'));
        table.StartRoutine(table.DealCards(2));
        var card = table.cards[0];
        var group = card.Node.GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(table.startPoke.Position, card.Node.Position);
        Assert.False(card.Node.GetChild(0).ActiveSelf);

        // 10 world units: 2 s; it reaches the slot and full opacity together, not before.
        host.Advance(1.9f, 0.1f);
        Assert.True(group.Alpha < 1f);
        Assert.True(Vector3.Distance(dragonSlot.Position, card.Node.Position) > 0.001f);
        // Each 0.1 s step covers 0.5 world units: 19 steps reach 9.5, and the twentieth completes
        // the 10.
        host.Step(0.1f);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(dragonSlot.Position, card.Node.Position);
        // This card left 0.2 s later but had only 5 units to fly, one second, so it landed well
        // before the first.
        Assert.Equal(tigerSlot.Position, table.cards[1].Node.Position);
    }

    [Fact]
    public void A_card_loads_its_face_by_suit_and_value_and_shows_it_when_turned()
    {
        table.deck.Add(new CardData(10, 'C'));
        table.StartRoutine(table.DealCards(1));
        var card = table.cards[0];
        card.ShowFace();
        var face = card.Node.GetChild(0);
        Assert.True(face.ActiveSelf);
        // The face node is active at once, while its sprite waits for the next step.
        Assert.Null(face.GetComponent<Image>()!.Sprite);

        host.Step();
        Assert.Equal("Textures/poke/C/10", face.GetComponent<Image>()!.Sprite!.Texture.Path);
        Assert.Equal("10C", card.Describe());
    }
}
