using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Timing;
using DragonTiger.Engine.Tweening;
using DragonTiger.Game.Core;

namespace DragonTiger.Game.Table.Cards;

/// <summary>The round's deck, the deal and the comparison that decides a round. Cards appear at
/// <c>startPoke</c> under <c>cardLayer</c> and fly to the slots of <c>pokerLayer</c>: child 0 the
/// Dragon's, child 1 the Tiger's. Each card plays its own flip through <c>playSfx</c> as its face shows.</summary>
internal sealed class CardDealer(Node cardLayer, Node startPoke, Node pokerLayer, Action<string> playSfx)
{
    /// <summary>The flip of each slot's card: the swish starts as its face shows, the snap lands as it lies flat.</summary>
    public static readonly string[] FlipSounds = ["flopcard", "flopcard_tiger"];

    public const string TemplatePath = "Prefabs/Entity/Card";

    private const string BuildSuits = "SHDC";
    private const int LowestValue = 2;
    private const int HighestValue = 14;

    // Earlier is stronger. Unlike the build order, clubs rank above diamonds.
    private const string SuitRank = "SHCD";
    private const float DealInterval = 0.2f;

    /// <summary>Seconds from one card's face showing to the next one's: the Dragon's turns first.</summary>
    public const float FaceInterval = 0.15f;

    public List<CardData> Deck { get; set; } = [];

    /// <summary>The dealt cards: slot 0 is the Dragon's, slot 1 the Tiger's.</summary>
    public CardView[] Dealt { get; private set; } = [];

    /// <summary>+1 when <paramref name="a"/> beats <paramref name="b"/>: higher value, then stronger suit.</summary>
    public static int CompareCards(CardView a, CardView b)
    {
        if (a.Value > b.Value)
            return 1;
        if (a.Value < b.Value)
            return -1;
        return CompareSuits(a.Suit, b.Suit);
    }

    public static int CompareSuits(char a, char b)
    {
        var ia = SuitRank.IndexOf(a);
        var ib = SuitRank.IndexOf(b);
        return ia < ib ? 1 : ia > ib ? -1 : 0;
    }

    /// <summary>Adds one deck: spades 2 to 14, then hearts, diamonds and clubs.</summary>
    public static void AddDeck(List<CardData> cards)
    {
        foreach (var suit in BuildSuits)
        {
            for (var value = LowestValue; value <= HighestValue; value++)
                cards.Add(new CardData(value, suit));
        }
    }

    /// <summary>Deals from the end of the deck, one card every 0.2 s, the first at once; card i goes to
    /// slot i of the poker layer.</summary>
    public IEnumerator<Wait?> DealCards(int count)
    {
        Dealt = new CardView[count];
        for (var i = 0; i < count; i++)
        {
            var card = Deck[^1];
            Dealt[i] = CreateCard();
            Deck.RemoveAt(Deck.Count - 1);
            Dealt[i].SetCard(card.Value, card.Suit);
            Dealt[i].MoveTo(pokerLayer.GetChild(i));
            yield return Wait.ForSeconds(DealInterval);
        }
    }

    // A new invisible card at the deck's position, under the card layer.
    private CardView CreateCard()
    {
        var template = ResLoader.Get<Template>(TemplatePath)
            ?? throw new InvalidOperationException($"The template \"{TemplatePath}\" is not loaded.");
        var node = template.Instantiate();
        node.SetParent(cardLayer);
        node.LocalPosition = cardLayer.WorldToLocal(startPoke.Position);
        node.AddComponent<CanvasGroup>().Alpha = 0f;
        return node.AddComponent<CardView>();
    }

    /// <summary>Puts the first half of the Dragon's turn into <paramref name="lead"/> so that it ends, edge-on,
    /// at <paramref name="revealAt"/>: played by the same sequence, it cannot end a frame late.</summary>
    public void StartTurning(Sequence lead, float revealAt)
    {
        if (Dealt.Length > 0)
            lead.Insert(revealAt - CardView.HalfTurnNow, Dealt[0].Squash());
    }

    /// <summary>Only the Dragon's card opens out, its face showing now: the Tiger's is left to be squeezed.</summary>
    public void TurnDragonFaceUp()
    {
        Dealt[0].OpenFaceUp();
        playSfx(FlipSounds[0]);
    }

    /// <summary>The Dragon's face shows now and its card opens out; each later card turns
    /// <see cref="FaceInterval"/> after the one before.</summary>
    public void TurnFaceUp()
    {
        for (var i = 0; i < Dealt.Length; i++)
        {
            var sound = FlipSounds[i % FlipSounds.Length];
            if (i == 0)
            {
                Dealt[i].OpenFaceUp();
                playSfx(sound);
            }
            else
            {
                Dealt[i].Turn(i * FaceInterval - CardView.HalfTurnNow, () => playSfx(sound));
            }
        }
    }
}
