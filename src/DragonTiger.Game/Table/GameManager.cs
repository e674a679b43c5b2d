using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Tweening;
using DragonTiger.Game.Core;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Table.Cards;
using DragonTiger.Game.Table.History;
using DragonTiger.Game.Table.Reveal;
using DragonTiger.Game.Table.Round;
using DragonTiger.Game.Table.Rules;
using DragonTiger.Game.Table.Settlement;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Table;

/// <summary>
/// The Dragon Tiger table on the game screen: rounds back to back, each with the versus pop, a ten-second
/// betting window for the player and the robots, the reveal, the winner's banner and the settlement, whose
/// last step starts the next round. It runs the round's phases and owns one small type per concern: the
/// betting window, the cards, the chip bar, the stakes, the player's and the robots' bets, the bet controls
/// and the settlement; the table rules, read as each round starts, decide the deck, the result and the
/// payouts. The scene references are set by the table's layout; its other public members forward to those
/// types under the names the rest of the game uses.
/// </summary>
public sealed partial class GameManager : BaseBehaviour
{
    private const float BadgeDelay = 0.5f;
    private const float BadgeDrop = 100f;
    private const float BadgeTime = 0.5f;
    private const float RevealToRoar = 0.3f;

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

    /// <summary>Undo, Clear, Rebet and Double.</summary>
    public BetButtons betControls = null!;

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

    // One per concern, made when the table is created, once the scene references are set.
    private BettingWindow window = null!;
    private CardDealer dealer = null!;
    private ChipBar bar = null!;
    private Stakes stakes = null!;
    private ChipThrower thrower = null!;
    private PlayerBets playerBets = null!;
    private BetControls controls = null!;
    private RobotBets robots = null!;
    private ChipFlights flights = null!;
    private Payout payout = null!;
    private RoundOutcome outcome = null!;
    private WinnerBanner banner = null!;

    /// <summary>The classic rules' shoe, kept in memory for the table's life.</summary>
    internal readonly Shoe shoe = new();
    private ITableRules rules = HouseRules.Instance;
    private RoundResult result;

    private static Layer Layers => Layer.inst ?? throw new InvalidOperationException("No layer manager runs in this scene.");

    private CanvasGroup VsGroup => vs.GetComponent<CanvasGroup>()
        ?? throw new InvalidOperationException("The versus badge needs a canvas group.");

    public void StartRound()
    {
        ResetTable();
        LockChips(true);
        _ = Layers.OpenUniDialogAsync(VsPopTemplate.Name, VIEWTYPE.Pop, []);
        SetCountdown(BettingWindow.Seconds);
        rules = TableRules.IsClassic(Engine.Prefs)
            ? new ClassicRules(shoe, RoundHistory.Instance.Clear)
            : HouseRules.Instance;
        rules.PrepareDeck(dealer);
        rulesView.Show(rules is ClassicRules ? shoe : null);
        StartRoutine(DealCards(2));
    }

    /// <summary>Clears the last round's cards and the player's stakes and hides the badge. The area totals
    /// stay on show until betting opens.</summary>
    public void ResetTable()
    {
        UIUtils.ClearChildren(cardLayer);
        outcome.NewRound();
        SetPlayerDragonBet(0);
        SetPlayerTieBet(0);
        SetPlayerTigerBet(0);
        VsGroup.Alpha = 0f;
    }

    /// <summary>Sent by the versus pop when it has closed.</summary>
    [PreloadEvent(GameEvents.StartBet.Name)]
    public void StartBet(object?[] args)
    {
        SetTieTotal(0);
        SetTigerTotal(0);
        SetDragonTotal(0);
        dragonChips = [];
        tieChips = [];
        tigerChips = [];
        controls.NewRound();
        LockChips(false);
        window.Open();
        SelectChip(selectedChip);
    }

    /// <summary>Chips the new balance cannot cover look dimmed while betting is open.</summary>
    [PreloadEvent(GameEvents.UpdateGold.Name)]
    public void UpdateGold(object?[] args) => controls.OnBalance(GameEvents.UpdateGold.Read(args).After);

    /// <summary>Runs the countdown; the game screen calls it every frame while the game runs.</summary>
    public void Tick(float deltaTime) => window.Tick(deltaTime);

    public void StopBet()
    {
        _ = PlaySfx("stopbet", false);
        LockChips(true);
        DelayCall(ShowVersusBadge, BadgeDelay);
    }

    /// <summary>Drops the badge in from below while it fades in, then reveals the cards.</summary>
    public void ShowVersusBadge()
    {
        var p = vs.LocalPosition;
        vs.LocalPosition = new Vector3(p.X, p.Y - BadgeDrop, 0f);
        var group = VsGroup;
        group.Alpha = 0f;
        var badge = Tweener.Sequence()
            .Append(group.Fade(1f, BadgeTime))
            .Join(vs.MoveLocal(p, BadgeTime).SetEase(Ease.OutBounce))
            .OnComplete(RevealCards)
            .SetTarget(vs);
        dealer.StartTurning(badge, BadgeTime);
    }

    public void RevealCards()
    {
        using var totalsAndRoad = Engine.Prefs.Batch();
        dealer.TurnFaceUp();
        result = rules.Compare(dealer.Dealt[0], dealer.Dealt[1]);
        (rules as ClassicRules)?.Record(dealer.Dealt[0], dealer.Dealt[1], result);
        outcome.Reveal(result, rules);
        payout.Owe(result, rules);
        road.Record(result);
        DelayCall(PlayWinnerRoar, RevealToRoar);
    }

    /// <summary>The result's banner plays, the winner roars, and the settlement follows.</summary>
    public void PlayWinnerRoar()
    {
        Engine.Log.Message("Winner: " + result);
        outcome.MarkWinner(result);
        banner.Play(result, () =>
        {
            outcome.EndMarking();
            payout.Settle(result);
        });
    }

    public void BindControls()
    {
        for (var i = 0; i < chips.ChildCount; i++)
        {
            var index = i;
            BindButton(chips.GetChild(i), () => SelectChip(index), BtnTransition.NONE, UIButtonEvent.CLICK);
        }

        BindButton(dragonBet, () => PlaceBet(BetArea.Dragon), BtnTransition.NONE, UIButtonEvent.CLICK);
        BindButton(tieBet, () => PlaceBet(BetArea.Tie), BtnTransition.NONE, UIButtonEvent.CLICK);
        BindButton(tigerBet, () => PlaceBet(BetArea.Tiger), BtnTransition.NONE, UIButtonEvent.CLICK);
        BindButton(player, OpenSession, BtnTransition.SCALE, UIButtonEvent.CLICK);
    }

    /// <summary>Opens "My session", the player's figures at the table.</summary>
    public void OpenSession() => _ = Layers.OpenUniDialogAsync(SessionPopTemplate.Name, VIEWTYPE.Pop, []);

    protected override void OnCreate()
    {
        window = new BettingWindow(timeText, countdownRing, OnNewSecond, StopBet);
        dealer = new CardDealer(cardLayer, startPoke, pokerLayer, sound => _ = PlaySfx(sound, false));
        bar = new ChipBar(chips);
        stakes = new Stakes(
            new AreaStake(dragonBet, dragonBetText, playerDragonBetText),
            new AreaStake(tigerBet, tigerBetText, playerTigerBetText),
            new AreaStake(tieBet, tieBetText, playerTieBetText));
        thrower = new ChipThrower(window, stakes, chipLayer);
        var playerChips = new PlayerChips();
        playerBets = new PlayerBets(this, window, bar, thrower, playerChips);
        controls = new BetControls(this, window, playerBets, playerChips, stakes, bar, chipLayer, player, betControls);
        robots = new RobotBets(robot, chips, thrower, PlayChipLandSound);
        flights = new ChipFlights(this, chipLayer, robot, player);
        outcome = new RoundOutcome(stakes, playerChips, dealer, winnerGlow, netResult, dragonSkeleton, tigerSkeleton);
        banner = new WinnerBanner(dragon, tiger, tie, sound => _ = PlaySfx(sound, false));
        payout = new Payout(this, flights, stakes, chipLayer, dragonSkeleton, tigerSkeleton, startPoke, outcome.ShowNet, StartRound);
        BindControls();
    }

    protected override void OnEnable() => RegisterEvents();

    protected override void OnDisable() => UnregisterEvents();

    protected override void OnDestroy()
    {
        flights.KillAll();
        playerBets.Forget();
        outcome.Abandon();
        payout.PayWhatIsOwed();
    }

    // From 9 down every whole second sends a robot wave, counted aloud from 5 down.
    private void OnNewSecond(bool countedAloud)
    {
        if (countedAloud)
            _ = PlaySfx("Countdown", false);
        RobotBetWave();
    }
}
