using DragonTiger.Engine;
using DragonTiger.Game.Language;
using DragonTiger.Game.Table.Cards;
using DragonTiger.Game.Table.History;

namespace DragonTiger.Game.Table.Rules;

/// <summary>One classic round's cards: the shoe position of the Dragon's card (the Tiger's is the next), both
/// cards as value and suit letter, and the result.</summary>
public readonly record struct ShoeRound(int FirstCard, (int Value, char Suit) Dragon, (int Value, char Suit) Tiger, RoundResult Result)
{
    /// <summary>Short enough for one line of the history pop: "Last round: cards 37–38, A♠ v 7♦", the Dragon's first.</summary>
    public string Describe() => Lang.Format(Texts.LastRound, FirstCard, FirstCard + 1, CardName.Of(Dragon.Value, Dragon.Suit), CardName.Of(Tiger.Value, Tiger.Suit));
}

/// <summary>
/// The rounds dealt from the current shoe, oldest first, up to as many as the round history keeps. It is
/// kept in memory only, as the shoe is: a new shoe clears it along with the roads, and a restart forgets it.
/// </summary>
public sealed class ShoeRounds
{
    private readonly List<ShoeRound> rounds = [];

    public static ShoeRounds Instance => Runtime.Current.Singleton(() => new ShoeRounds());

    public IReadOnlyList<ShoeRound> Rounds => rounds;

    public void Record(ShoeRound round)
    {
        rounds.Add(round);
        if (rounds.Count > RoundHistory.Capacity)
            rounds.RemoveAt(0);
    }

    public void Clear() => rounds.Clear();
}
