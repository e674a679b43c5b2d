/*
 * Checks the dealer's deck, the ranking of cards, and the flight and face of a dealt card on a
 * full table scene. Tests fill Dealer.Deck through AddDeck or PrepareDeck, or put a single card in
 * it, then start DealCards as a routine on the table and step frames to watch Dealer.Dealt and the
 * card layer. Timing checks stop one frame before an event and then take one more step, which pins
 * the exact frame.
 */
using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Cards;
using DragonTiger.Game.Table.Rules;

namespace DragonTiger.Game.Tests.Table.Cards;

public sealed class DeckTests : IDisposable
{
    /// <summary>
    /// The 10 of clubs is the one card face given a picture here, so another card can serve as a
    /// face that fails to load.
    /// </summary>
    private readonly TableScene scene = new("Textures/poke/C/10");

    public void Dispose() => scene.Dispose();

    private GameManager Table => scene.Table;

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
        CardDealer.AddDeck(Table.Dealer.Deck);

        Assert.Equal(52, Table.Dealer.Deck.Select(c => (c.Value, c.Suit)).Distinct().Count());
        Assert.Equal((2, 'S'), (Table.Dealer.Deck[0].Value, Table.Dealer.Deck[0].Suit));
        // Each suit fills 13 places, from 2 up to 14, so index 25 is the last heart and 26 the
        // first diamond.
        Assert.Equal((14, 'H'), (Table.Dealer.Deck[25].Value, Table.Dealer.Deck[25].Suit));
        Assert.Equal((2, 'D'), (Table.Dealer.Deck[26].Value, Table.Dealer.Deck[26].Suit));
        Assert.Equal((14, 'C'), (Table.Dealer.Deck[^1].Value, Table.Dealer.Deck[^1].Suit));
    }

    [Fact]
    public void A_house_rounds_deck_is_the_same_52_cards_reordered()
    {
        var built = new List<CardData>();
        CardDealer.AddDeck(built);
        HouseRules.Instance.PrepareDeck(Table.Dealer);

        var dealt = Table.Dealer.Deck.Select(c => (c.Value, c.Suit)).ToList();
        // The count is needed beside the set comparison, because a set would hide a card present
        // twice.
        Assert.Equal(52, dealt.Count);
        Assert.Equal(built.Select(c => (c.Value, c.Suit)).ToHashSet(), dealt.ToHashSet());
        Assert.NotEqual(built.Select(c => (c.Value, c.Suit)), dealt);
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
        // 1 means the first card ranks higher. Clubs outrank diamonds here although the built deck
        // puts diamonds before clubs, so deck position cannot stand in for rank.
        Assert.Equal(expected, CardDealer.CompareCards(Card(value, suit), Card(otherValue, otherSuit)));
    }

    [Fact]
    public void Dealing_draws_from_the_end_of_the_deck_one_card_every_fifth_of_a_second()
    {
        HouseRules.Instance.PrepareDeck(Table.Dealer);
        var last = Table.Dealer.Deck[^1];
        var beforeLast = Table.Dealer.Deck[^2];

        Table.StartRoutine(Table.Dealer.DealCards(2));
        // The routine runs up to its first wait as soon as it is started, so the first card is out
        // before a frame passes.
        Assert.Equal(1, Table.cardLayer.ChildCount);
        Assert.Equal((last.Value, last.Suit), (Table.Dealer.Dealt[0].Value, Table.Dealer.Dealt[0].Suit));

        scene.Advance(0.2f - TableScene.Frame);
        Assert.Equal(1, Table.cardLayer.ChildCount);
        scene.Step();
        Assert.Equal(2, Table.cardLayer.ChildCount);
        Assert.Equal((beforeLast.Value, beforeLast.Suit), (Table.Dealer.Dealt[1].Value, Table.Dealer.Dealt[1].Suit));
        Assert.Equal(50, Table.Dealer.Deck.Count);
    }

    [Fact]
    public void A_card_starts_invisible_and_face_down_at_the_deck_and_flies_to_its_slot_at_five_world_units_a_second()
    {
        Table.Dealer.Deck.Add(new CardData(10, 'C'));
        Table.StartRoutine(Table.Dealer.DealCards(1));
        var card = Table.Dealer.Dealt[0].Node;
        var slot = Table.pokerLayer.GetChild(0);
        var group = card.GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(Table.startPoke.Position, card.Position);
        Assert.False(card.GetChild(0).ActiveSelf);

        // It reaches the slot and full opacity together, not a frame before.
        var flight = Vector3.Distance(slot.Position, card.Position) / 5f;
        // Rounded up because a card arrives on the first frame at or past its flight time: a
        // flight of 10.2 frames ends on the 11th, so after 10 it must still be short of the slot.
        var frames = (int)MathF.Ceiling(flight / TableScene.Frame);
        scene.Step(frames - 1);
        Assert.True(group.Alpha < 1f);
        Assert.True(Vector3.Distance(slot.Position, card.Position) > 0.001f);
        scene.Step();
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(slot.Position, card.Position);
        Assert.False(card.GetChild(0).ActiveSelf);
    }

    [Fact]
    public void A_card_loads_its_face_by_suit_and_value_and_shows_it_when_turned()
    {
        Table.Dealer.Deck.Add(new CardData(10, 'C'));
        Table.StartRoutine(Table.Dealer.DealCards(1));
        var card = Table.Dealer.Dealt[0];
        card.ShowFace();
        var face = card.Node.GetChild(0);
        var image = face.GetComponent<Image>()!;
        Assert.True(face.ActiveSelf);
        // Turning the card activates the face at once, but its picture comes a frame later; until
        // then zero alpha keeps the blank image from covering the back.
        Assert.Null(image.Sprite);
        Assert.Equal(0f, image.Color.A);

        scene.Step();
        Assert.Equal("Textures/poke/C/10", image.Sprite!.Texture.Path);
        Assert.Equal(1f, image.Color.A);
        Assert.Equal((10, 'C'), (card.Value, card.Suit));
    }

    [Fact]
    public void A_face_that_cannot_be_loaded_stays_see_through_so_the_card_keeps_its_back()
    {
        Table.Dealer.Deck.Add(new CardData(3, 'H'));
        Table.StartRoutine(Table.Dealer.DealCards(1));
        Table.Dealer.Dealt[0].ShowFace();
        // One frame more than a successful load needs in the test above.
        scene.Step(2);

        var image = Table.Dealer.Dealt[0].Node.GetChild(0).GetComponent<Image>()!;
        Assert.Null(image.Sprite);
        Assert.Equal(0f, image.Color.A);
    }
}
