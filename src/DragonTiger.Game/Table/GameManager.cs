using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Tweening;
using DragonTiger.Game.Core;
using DragonTiger.Game.Data;
using DragonTiger.Game.Fx;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Table.Cards;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Table.History;
using DragonTiger.Game.Table.Reveal;
using DragonTiger.Game.Table.Round;
using DragonTiger.Game.Table.Rules;
using DragonTiger.Game.Table.Session;
using DragonTiger.Game.Table.Settlement;
using DragonTiger.Game.Table.Squeeze;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Table;

/// <summary>
/// The Dragon Tiger table on the game screen: rounds back to back, each with the versus pop, a ten-second
/// betting window for the player and the robots, the reveal, the winner's banner and the settlement, whose
/// last step starts the next round. It runs the round's phases and owns one small type per concern: the
/// betting window, the cards, the chip bar, the stakes, the player's and the robots' bets, the bet controls
/// and the settlement; the table rules, read as each round starts, decide the deck, the result and the
/// payouts; the round's pace, and under the classic rules whether the Tiger's card is squeezed open, are read
/// then too. The scene references are set by the table's layout. Beyond them the table offers the game only
/// the start of a round, its tick, the key that peels a squeeze and what the leave question asks; everything
/// else is a part's own.
/// </summary>
public sealed class GameManager : BaseBehaviour
{
    private const float BadgeDelay = 0.5f;
    private const float BadgeDrop = 100f;
    private const float BadgeTime = 0.5f;
    private const float RevealToRoar = 0.3f;
    private const int CardsDealt = 2;

    /// <summary>The two characters: collected chips fly to their positions, and the winner roars.</summary>
    public Node dragonSkeleton = null!;
    public Node tigerSkeleton = null!;

    /// <summary>Where the player's share of the chips goes.</summary>
    public Node player = null!;

    /// <summary>Child 0 is the Dragon's card slot, child 1 the Tiger's.</summary>
    public Node pokerLayer = null!;

    /// <summary>Parent of the dealt cards.</summary>
    public Node cardLayer = null!;

    /// <summary>Where new cards appear: the deck.</summary>
    public Node startPoke = null!;

    /// <summary>Parent of every chip on the table; shares its coordinate frame with the bet areas.</summary>
    public Node chipLayer = null!;

    /// <summary>The chip bar: one child per chip value, named with the value.</summary>
    public Node chips = null!;

    /// <summary>The classic table's 500 and 1,000 chips, which join the bar while its rules are in force.</summary>
    public Node[] classicChips = [];

    /// <summary>Each area's limits, shown while the classic rules are in force.</summary>
    public LimitsView limitsView = null!;

    /// <summary>Undo, Clear, Rebet and Double.</summary>
    public BetButtons betControls = null!;

    /// <summary>Opens the odds of the next round.</summary>
    public Node oddsBtn = null!;

    /// <summary>The versus badge, with a canvas group.</summary>
    public Node vs = null!;

    /// <summary>The winner banners and the tie's, with canvas groups; hidden except while the result is shown.</summary>
    public Node dragon = null!;
    public Node tiger = null!;
    public Node tie = null!;

    public Node dragonBet = null!;
    public Node tieBet = null!;
    public Node tigerBet = null!;

    /// <summary>Where the computer-controlled players' chips come from and their share goes.</summary>
    public Node robot = null!;

    /// <summary>The bead road and counts; the result is recorded there at the reveal.</summary>
    public RoadView road = null!;

    /// <summary>The roads in a wide window's margin, with their ask buttons.</summary>
    public MarginRoad marginRoad = null!;

    public Label playerDragonBetText = null!;
    public Label playerTieBetText = null!;
    public Label playerTigerBetText = null!;
    public Label dragonBetText = null!;
    public Label tieBetText = null!;
    public Label tigerBetText = null!;
    public Label timeText = null!;
    public CountdownRing countdownRing = null!;

    /// <summary>The winner's halo and the player's net result beside their marker.</summary>
    public WinnerGlow winnerGlow = null!;
    public NetResult netResult = null!;

    /// <summary>The classic rules' marks: the Tie area's payout and the cards left in the shoe.</summary>
    public RulesView rulesView = null!;

    /// <summary>The classic rules' side bets, in a panel the player opens and closes.</summary>
    public SidePanel sidePanel = null!;

    /// <summary>The table's parts, one per concern, made when the table is created, once the scene
    /// references are set.</summary>
    internal BettingWindow Window { get; private set; } = null!;
    internal CardDealer Dealer { get; private set; } = null!;
    internal ChipBar Bar { get; private set; } = null!;
    internal Stakes Stakes { get; private set; } = null!;
    internal PlayerChips PlayerChips { get; private set; } = null!;
    internal PlayerBets PlayerBets { get; private set; } = null!;
    internal BetControls Controls { get; private set; } = null!;
    internal RobotBets Robots { get; private set; } = null!;
    internal ChipFlights Flights { get; private set; } = null!;
    internal Payout Payout { get; private set; } = null!;
    internal RoundOutcome Outcome { get; private set; } = null!;
    internal TableLimits Limits { get; } = new();
    internal SideBetWindow SideWindow { get; } = new();

    private ChipThrower thrower = null!;
    private WinnerBanner banner = null!;

    /// <summary>The classic rules' shoe, kept in memory for the table's life.</summary>
    internal readonly Shoe shoe = new();
    private ITableRules rules = HouseRules.Instance;
    private RoundResult result;
    private RoundPace pace = RoundPace.Normal;
    private bool squeezes;

    /// <summary>The Tiger's card being peeled open; null unless this round is squeezed and it is not open yet.</summary>
    internal CardSqueeze? Squeeze { get; private set; }

    /// <summary>True from the moment the cards turn face up until the next round starts.</summary>
    public bool revealed => Outcome.Revealed;

    /// <summary>What the player has staked this round: every chip paid for, in the air or landed.</summary>
    public int playerStake => PlayerChips.Sum;

    private static Layer Layers => Layer.inst ?? throw new InvalidOperationException("No layer manager runs in this scene.");

    private CanvasGroup VsGroup => vs.GetComponent<CanvasGroup>()
        ?? throw new InvalidOperationException("The versus badge needs a canvas group.");

    public void StartRound()
    {
        if (RoundGate.Holds(StartRound))
            return;
        ResetTable();
        LockChips(true);
        pace = RoundPace.Of(Engine.Prefs);
        Flights.Pace = Payout.Pace = pace;
        if (pace.ShowsVersus)
            _ = Layers.OpenUniDialogAsync(VsPopTemplate.Name, VIEWTYPE.Pop, []);
        Window.Set(BettingWindow.Seconds);
        rules = TableRules.IsClassic(Engine.Prefs)
            ? new ClassicRules(shoe, RoundHistory.Instance.Clear)
            : HouseRules.Instance;
        squeezes = rules is ClassicRules && SqueezeSetting.IsOn(Engine.Prefs);
        rules.PrepareDeck(Dealer);
        rulesView.Show(rules is ClassicRules ? shoe : null);
        ApplyLimits(rules is ClassicRules);
        SideWindow.IsOpen = rules is ClassicRules { SideBetsOpen: true };
        sidePanel.Show(rules is ClassicRules, SideWindow.IsOpen);
        StartRoutine(Dealer.DealCards(CardsDealt));
        if (!pace.ShowsVersus)
            GameEvents.StartBet.Send();
    }

    /// <summary>↑ peels a squeezed card while it is held; any other key, or none being squeezed, is not the table's.</summary>
    public bool HoldKey(Key key)
    {
        if (key != Key.Up || Squeeze is not { IsSqueezing: true } squeeze)
            return false;
        squeeze.HoldKey();
        return true;
    }

    /// <summary>Runs the countdown and counts the time played; the game screen calls it every frame while the game runs.</summary>
    public void Tick(float deltaTime)
    {
        SessionTime.Instance.Add(deltaTime);
        Window.Tick(deltaTime);
    }

    protected override void OnCreate()
    {
        Window = new BettingWindow(timeText, countdownRing, OnNewSecond, StopBet);
        Dealer = new CardDealer(cardLayer, startPoke, pokerLayer, sound => _ = PlaySfx(sound, false));
        Bar = new ChipBar(chips, classicChips);
        Stakes = new Stakes(
            new AreaStake(dragonBet, dragonBetText, playerDragonBetText),
            new AreaStake(tigerBet, tigerBetText, playerTigerBetText),
            new AreaStake(tieBet, tieBetText, playerTieBetText));
        thrower = new ChipThrower(Window, Stakes, chipLayer);
        PlayerChips = new PlayerChips();
        foreach (var area in SideBets.Areas)
            Stakes.AddSide(area, new AreaStake(sidePanel.AreaOf(area), sidePanel.TotalTextOf(area), sidePanel.StakeTextOf(area)) { ChipLayer = sidePanel.chipLayer });
        PlayerBets = new PlayerBets(this, Window, SideWindow, Bar, thrower, PlayerChips, Limits);
        Controls = new BetControls(this, Window, SideWindow, PlayerBets, PlayerChips, Stakes, Bar, chipLayer, player, betControls);
        Robots = new RobotBets(robot, thrower, SideWindow, PlayerBets.PlayLandSound);
        Flights = new ChipFlights(this, chipLayer, sidePanel.chipLayer, robot, player);
        Outcome = new RoundOutcome(Stakes, PlayerChips, Dealer, winnerGlow, netResult, dragonSkeleton, tigerSkeleton);
        banner = new WinnerBanner(dragon, tiger, tie, sound => _ = PlaySfx(sound, false));
        Payout = new Payout(this, Flights, Stakes, PlayerChips, dragonSkeleton, tigerSkeleton, startPoke, Outcome.ShowNet, StartRound);
        BindControls();
    }

    protected override void OnEnable() => RegisterEvents();

    protected override void OnDisable() => UnregisterEvents();

    protected override void OnDestroy()
    {
        Flights.KillAll();
        PlayerBets.Forget();
        Outcome.Abandon();
        Payout.PayWhatIsOwed();
        RoundLedger.Instance.EndOpenShoe();
    }

    /// <summary>Clears the last round's cards and the player's stakes and hides the badge. The area totals
    /// stay on show until betting opens.</summary>
    private void ResetTable()
    {
        UIUtils.ClearChildren(cardLayer);
        Outcome.NewRound();
        Stakes.NewRound();
        VsGroup.Alpha = 0f;
    }

    /// <summary>Sent by the versus pop when it has closed.</summary>
    [PreloadEvent(GameEvents.StartBet.Name)]
    private void StartBet(object?[] args)
    {
        Stakes.NewBetting();
        Controls.NewRound();
        LockChips(false);
        Window.Open();
        Bar.Select(Bar.Selected);
    }

    /// <summary>Chips the new balance cannot cover look dimmed while betting is open.</summary>
    [PreloadEvent(GameEvents.UpdateGold.Name)]
    private void UpdateGold(object?[] args) => Controls.OnBalance(GameEvents.UpdateGold.Read(args).After);

    private void StopBet()
    {
        _ = PlaySfx("stopbet", false);
        LockChips(true);
        if (pace.ShowsVersus)
            DelayCall(ShowVersusBadge, BadgeDelay);
        else
            TurnWithoutBadge();
    }

    // Without the versus show the Dragon's card starts turning as betting closes.
    private void TurnWithoutBadge()
    {
        var turn = Tweener.Sequence().AppendInterval(CardView.HalfTurn).OnComplete(RevealCards).SetTarget(vs);
        Dealer.StartTurning(turn, CardView.HalfTurn);
    }

    /// <summary>Drops the badge in from below while it fades in, then reveals the cards.</summary>
    private void ShowVersusBadge()
    {
        var p = vs.LocalPosition;
        vs.LocalPosition = new Vector3(p.X, p.Y - BadgeDrop, 0f);
        var group = VsGroup;
        group.Alpha = 0f;
        var badge = Tweener.Sequence()
            .Append(group.Fade(1f, BadgeTime))
            .Join(vs.MoveLocal(p, BadgeTime).SetEase(ReducedMotion.Plain(Ease.OutBounce)))
            .OnComplete(RevealCards)
            .SetTarget(vs);
        Dealer.StartTurning(badge, BadgeTime);
    }

    private void RevealCards()
    {
        if (squeezes)
        {
            Dealer.TurnDragonFaceUp();
            Squeeze = CardSqueeze.Begin(Dealer.Dealt[1], RevealSqueezed);
            return;
        }

        Dealer.TurnFaceUp();
        Decide();
    }

    // The round waited for the Tiger's card: its face shows now, with its own flip.
    private void RevealSqueezed()
    {
        Squeeze = null;
        _ = PlaySfx(CardDealer.FlipSounds[1], false);
        Decide();
    }

    /// <summary>Both faces show: the rules decide, and the round goes on to the winner's banner.</summary>
    private void Decide()
    {
        using var totalsAndRoad = Engine.Prefs.Batch();
        result = rules.Compare(Dealer.Dealt[0], Dealer.Dealt[1]);
        (rules as ClassicRules)?.Record(Dealer.Dealt[0], Dealer.Dealt[1], result);
        Outcome.Reveal(result, rules);
        Payout.Owe(result, rules);
        if (rules is ClassicRules)
            sidePanel.MarkResults(area => rules.Returned(area, result, 1) > 0);
        road.Record(result);
        DelayCall(PlayWinnerRoar, RevealToRoar);
    }

    /// <summary>The result's banner plays, the winner roars, and the settlement follows.</summary>
    private void PlayWinnerRoar()
    {
        Engine.Log.Message("Winner: " + result);
        Outcome.MarkWinner(result);
        banner.Play(result, () =>
        {
            Outcome.EndMarking();
            Payout.Settle(result);
        });
    }

    /// <summary>Locks or unlocks the chip bar and the bet controls over it.</summary>
    private void LockChips(bool locked)
    {
        Bar.Lock(locked);
        Controls.Lock(locked);
    }

    // Each button is bound to the part that acts; the bet controls bind their own.
    private void BindControls()
    {
        for (var i = 0; i < ChipBar.Values.Length; i++)
        {
            var index = i;
            BindButton(Bar.ChipAt(i), () => Bar.Select(index), BtnTransition.NONE, UIButtonEvent.CLICK);
        }

        BindButton(dragonBet, () => PlayerBets.Place(BetArea.Dragon), BtnTransition.NONE, UIButtonEvent.CLICK);
        BindButton(tieBet, () => PlayerBets.Place(BetArea.Tie), BtnTransition.NONE, UIButtonEvent.CLICK);
        BindButton(tigerBet, () => PlayerBets.Place(BetArea.Tiger), BtnTransition.NONE, UIButtonEvent.CLICK);
        BindButton(player, OpenSession, BtnTransition.SCALE, UIButtonEvent.CLICK);
        BindButton(sidePanel.openBtn, sidePanel.Toggle, BtnTransition.SCALE, UIButtonEvent.CLICK);
        foreach (var area in SideBets.Areas)
            BindButton(sidePanel.AreaOf(area), () => PlayerBets.Place(area), BtnTransition.NONE, UIButtonEvent.CLICK);
    }

    /// <summary>The classic table's limits, its six chips and the limits on its areas; the house table's
    /// four chips and none.</summary>
    private void ApplyLimits(bool classic)
    {
        Limits.InForce = classic;
        Bar.Offer(classic);
        limitsView.Show(classic);
    }

    /// <summary>Opens "My session", the player's figures at the table.</summary>
    private void OpenSession() => _ = Layers.OpenUniDialogAsync(SessionPopTemplate.Name, VIEWTYPE.Pop, []);

    // From 9 down every whole second sends a robot wave, counted aloud from 5 down.
    private void OnNewSecond(bool countedAloud)
    {
        if (countedAloud)
            _ = PlaySfx("Countdown", false);
        Robots.Wave();
    }
}
