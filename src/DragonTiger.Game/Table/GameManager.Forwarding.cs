using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Timing;
using DragonTiger.Engine.Tweening;
using DragonTiger.Game.Core;
using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Table.Cards;

namespace DragonTiger.Game.Table;

// The table's state and steps under the names the game screen, the tests and the benchmarks use, each
// forwarding to the type that holds it.
public sealed partial class GameManager
{
    /// <summary>Seconds left in the betting window, never below 0.</summary>
    public float countdown => window.Countdown;

    /// <summary>The whole second of <see cref="countdown"/> last acted upon.</summary>
    public int lastWholeSecond => window.LastWholeSecond;

    /// <summary>True while the betting window is open.</summary>
    public bool betting => window.IsOpen;

    /// <summary>The player's stakes on the three areas this round.</summary>
    public int playerStake => outcome.PlayerStake;

    /// <summary>True from the moment the cards turn face up until the next round starts.</summary>
    public bool revealed => outcome.Revealed;

    public List<CardData> deck { get => dealer.Deck; set => dealer.Deck = value; }

    /// <summary>The dealt cards: slot 0 is the Dragon's, slot 1 the Tiger's.</summary>
    public CardView[] cards => dealer.Dealt;

    /// <summary>Chip values in bar order.</summary>
    public int[] chipValues => ChipBar.Values;

    /// <summary>The chosen chip's index in the bar; kept from round to round.</summary>
    public int selectedChip => bar.Selected;

    public int areaCount => robots.AreaCount;

    // Value of every chip landed on each area this round, and the player's own share of it.
    public int dragonTotal => stakes[BetArea.Dragon].Total;
    public int tigerTotal => stakes[BetArea.Tiger].Total;
    public int tieTotal => stakes[BetArea.Tie].Total;
    public int playerDragonBet => stakes[BetArea.Dragon].PlayerBet;
    public int playerTigerBet => stakes[BetArea.Tiger].PlayerBet;
    public int playerTieBet => stakes[BetArea.Tie].PlayerBet;

    // The chips on each area, in landing order.
    public List<Node> dragonChips { get => stakes[BetArea.Dragon].Chips; set => stakes[BetArea.Dragon].Chips = value; }
    public List<Node> tieChips { get => stakes[BetArea.Tie].Chips; set => stakes[BetArea.Tie].Chips = value; }
    public List<Node> tigerChips { get => stakes[BetArea.Tiger].Chips; set => stakes[BetArea.Tiger].Chips = value; }

    public Sequence? collectSequence => flights.CollectSequence;
    public Sequence? awardSequence => flights.AwardSequence;
    public Sequence? shareSequence => flights.ShareSequence;

    public static int CompareCards(CardView a, CardView b) => CardDealer.CompareCards(a, b);

    public static int CompareSuits(char a, char b) => CardDealer.CompareSuits(a, b);

    public static Vector3 RandomOffsetWithin((Vector2 Min, Vector2 Size) outer, (Vector2 Min, Vector2 Size) inner) =>
        ChipThrower.RandomOffsetWithin(outer, inner);

    /// <summary>Sets the countdown and its label; new whole seconds from 9 down send robot waves.</summary>
    public void SetCountdown(float seconds) => window.Set(seconds);

    public void BuildDeck() => dealer.BuildDeck();
    public void ShuffleDeck() => dealer.ShuffleDeck();

    public IEnumerator<Wait?> DealCards(int count) => dealer.DealCards(count);

    public CardView CreateCard() => dealer.CreateCard();

    public Task LoadSpriteAsync(string path, Image image) => SpriteLoader.LoadInto(image, path);

    public void SelectChip(int index) => bar.Select(index);

    /// <summary>Locks or unlocks the chip bar and the bet controls over it.</summary>
    public void LockChips(bool locked)
    {
        bar.Lock(locked);
        controls.Lock(locked);
    }

    public void PlaceBet(BetArea area) => playerBets.Place(area);

    /// <summary>The bet controls' four actions, for the buttons and any other way in; each does nothing
    /// outside the betting window.</summary>
    public void UndoBet() => controls.Undo();
    public void ClearBets() => controls.Clear();
    public void Rebet() => controls.Rebet();
    public void DoubleBets() => controls.Double();

    public void GrantEmergencyGold() => playerBets.GrantEmergencyGold();

    public void PlayChipLandSound() => playerBets.PlayLandSound();

    public void RobotBetWave() => robots.Wave();

    public void PlaceRobotBet(Action? onLanded) => robots.Place(onLanded);

    public void ThrowChip(BetArea area, int chipIndex, Vector3 start, bool byPlayer, Action? onLanded) =>
        thrower.Throw(area, chipIndex, start, byPlayer, onLanded);

    public void RecordBet(BetArea area, int value, Node chip, bool byPlayer) => stakes.Record(area, value, chip, byPlayer);

    public Node GetAreaNode(BetArea area) => stakes[area].Area;

    public void SetDragonTotal(int value) => stakes[BetArea.Dragon].SetTotal(value);
    public void SetTigerTotal(int value) => stakes[BetArea.Tiger].SetTotal(value);
    public void SetTieTotal(int value) => stakes[BetArea.Tie].SetTotal(value);
    public void SetPlayerDragonBet(int value) => stakes[BetArea.Dragon].SetPlayerBet(value);
    public void SetPlayerTigerBet(int value) => stakes[BetArea.Tiger].SetPlayerBet(value);
    public void SetPlayerTieBet(int value) => stakes[BetArea.Tie].SetPlayerBet(value);

    public void CollectLosingChips(bool dragonWins) => payout.CollectLosingChips(dragonWins);

    public void FlyChipsToWinner(Node character, List<Node> losing, Action next) => flights.ToWinner(character, losing, next);

    public void FlyChipsToArea(Node winningArea, List<Node> losing, Action next) => flights.ToArea(winningArea, losing, next);

    public void ShareOutChips(int threshold, Action next) => flights.ShareOut(threshold, next);

    public int RobotShareThreshold(bool dragonWins) => payout.RobotShareThreshold(dragonWins);

    public void PayWinnings(bool dragonWins) => payout.PayWinnings(dragonWins);
}
