using System.Globalization;
using System.Numerics;
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Timing;
using DragonTiger.Engine.Tweening;
using DragonTiger.Game.Core;
using DragonTiger.Game.Screens;
using DragonTiger.Game.Screens.Game;
using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Table.Cards;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Table.History;
using DragonTiger.Game.Table.Reveal;
using DragonTiger.Game.Table.Rules;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Table.Replay;

/// <summary>
/// A logged round dealt again at the table's own pace, over everything: the player's stakes lie on the areas as
/// they were, the two cards fly from the deck and turn, the result's banner plays with the winner's roar, the
/// chips are shared out (lost ones to the house, winnings from it, what comes back to the player's marker) and
/// the net result counts out. It is a picture of the round only: no chip is taken and the gold is not touched.
/// The live table holds still meanwhile (game time is paused, as the table's pause does, and the replay runs
/// on unscaled time), so no round goes on under it and no versus show covers it; betting time is not lost.
/// Skip (or Esc) ends it at any moment; at its end the button closes it.
/// </summary>
public sealed class ReplayView : BaseView
{
    private const float SettleTime = 0.4f;
    private const float DealInterval = 0.2f;
    private const float CardFlight = 0.8f;
    private const float RevealToBanner = 0.3f;
    private const float LegTime = 0.5f;
    private const int MaxChipsOnArea = 8;
    private static readonly int[] ChipValues = [.. ChipBar.Values.Reverse()];

    public Label titleText = null!;
    public Label subtitleText = null!;
    public Label resultText = null!;
    public Node deck = null!;
    public Node slots = null!;
    public Node cardLayer = null!;
    public Node chipLayer = null!;
    public Node player = null!;
    public Node skipBtn = null!;
    public Label skipCaption = null!;
    public NetResult netResult = null!;

    /// <summary>Dragon, Tiger, Tie, as <see cref="BetArea"/> counts them.</summary>
    public Node[] areas = [];
    public Label[] stakeTexts = [];

    /// <summary>The winner banners: Dragon's, Tiger's, the tie's.</summary>
    public Node[] banners = [];

    private readonly List<Node>[] chipsOn = [[], [], []];
    private bool pausedTable;

    /// <summary>The two cards once dealt, the Dragon's first.</summary>
    public CardView[] Cards { get; private set; } = [];

    /// <summary>True once the net result shows: everything of the round has been played.</summary>
    public bool Finished { get; private set; }

    /// <summary>The chips of each leg of the share-out shown so far: to the house, from it, to the player.</summary>
    public int LegsPlayed { get; private set; }

    /// <summary>The chips that make up <paramref name="stake"/>, the largest first, as the chip bar could have
    /// thrown them; at most <paramref name="most"/>, so that a large stake stays a readable pile.</summary>
    private static List<int> ChipsOf(long stake, int most)
    {
        var chips = new List<int>();
        foreach (var value in ChipValues)
        {
            while (stake >= value && chips.Count < most)
            {
                chips.Add(value);
                stake -= value;
            }
        }

        return chips;
    }

    protected override void OnCreate() => BindButton(skipBtn, PlayClose, BtnTransition.SCALE, UIButtonEvent.CLICK);

    // The table's own pause, begun while the replay played, is the player's: it stays.
    protected override void OnDestroy()
    {
        if (pausedTable && TablePause.Current is not { IsPaused: true })
            Engine.Time.Paused = false;
    }

    protected override void OnOpen(object?[] args)
    {
        base.OnOpen(args);
        var replay = args is [ReplayRound round, ..] ? round : throw new ArgumentException("A replay opens with the round it replays.", nameof(args));
        pausedTable = !Engine.Time.Paused;
        Engine.Time.Paused = true;
        titleText.Text = replay.Title;
        subtitleText.Text = replay.Subtitle;
        LayStakes(replay.Stakes);
        StartRoutine(Play(replay));
    }

    private void LayStakes(RoundStakes stakes)
    {
        int[] amounts = [stakes.Dragon, stakes.Tiger, stakes.Tie];
        for (var area = 0; area < amounts.Length; area++)
        {
            stakeTexts[area].Node.Parent!.SetActive(amounts[area] > 0);
            stakeTexts[area].Text = amounts[area].ToString(CultureInfo.InvariantCulture);
            foreach (var value in ChipsOf(amounts[area], MaxChipsOnArea))
            {
                var chip = NewChip(value, Spot((BetArea)area, chipsOn[area].Count));
                chip.LocalScale = new Vector3(0.4f, 0.4f, 1f);
                chipsOn[area].Add(chip);
            }
        }
    }

    private IEnumerator<Wait?> Play(ReplayRound round)
    {
        yield return Wait.ForSeconds(SettleTime);
        var template = ResLoader.Get<Template>(CardDealer.TemplatePath)
            ?? throw new InvalidOperationException($"The template \"{CardDealer.TemplatePath}\" is not loaded.");
        (int Value, char Suit)[] dealt = [round.Dragon, round.Tiger];
        Cards = new CardView[dealt.Length];
        for (var i = 0; i < dealt.Length; i++)
        {
            var node = template.Instantiate();
            node.SetParent(cardLayer);
            node.LocalPosition = cardLayer.WorldToLocal(deck.Position);
            node.AddComponent<CanvasGroup>().Alpha = 0f;
            Cards[i] = node.AddComponent<CardView>();
            Cards[i].SetCard(dealt[i].Value, dealt[i].Suit);
            node.Move(slots.GetChild(i).Position, CardFlight).SetClock(Clock);
            node.GetComponent<CanvasGroup>()!.Fade(1f, CardFlight).SetClock(Clock);
            yield return Wait.ForSeconds(DealInterval);
        }

        yield return Wait.ForSeconds(CardFlight);

        // Each card turns as the table turns them: edge-on, face up, the Tiger's a moment after the Dragon's.
        for (var i = 0; i < Cards.Length; i++)
        {
            Cards[i].Squash().SetClock(Clock);
            yield return Wait.ForSeconds(CardView.HalfTurn);
            Cards[i].OpenFaceUp().SetClock(Clock);
            _ = PlaySfx(CardDealer.FlipSounds[i], false);
            yield return Wait.ForSeconds(CardDealer.FaceInterval);
        }

        yield return Wait.ForSeconds(RevealToBanner);
        var bannerDone = false;
        new WinnerBanner(banners[0], banners[1], banners[2], sound => _ = PlaySfx(sound, false))
            .Play(round.Result, () => bannerDone = true).SetClock(Clock);
        while (!bannerDone)
            yield return null;

        foreach (var leg in ShareOut(round))
            yield return leg;
        netResult.Show((int)Math.Clamp(round.Net, int.MinValue, int.MaxValue)).SetClock(Clock);
        resultText.Text = ResultLine(round);
        resultText.Color = NetResult.ColourOf(round.Net);
        skipCaption.Text = InsightTexts.Close;
        Finished = true;
    }

    // The three legs, each with its sweep: what was lost goes to the house, winnings come from it, and what
    // comes back goes to the player's marker. A leg with no chip to move is passed over.
    private IEnumerable<Wait?> ShareOut(ReplayRound round)
    {
        Func<BetArea, RoundResult, int, int> returned = round.Record.IsClassic ? ClassicRules.ReturnedFor : HouseRules.Instance.Returned;
        int[] stakes = [round.Stakes.Dragon, round.Stakes.Tiger, round.Stakes.Tie];
        var back = new int[stakes.Length];
        for (var area = 0; area < stakes.Length; area++)
            back[area] = returned((BetArea)area, round.Result, stakes[area]);

        var moved = false;
        for (var area = 0; area < stakes.Length; area++)
        {
            var chips = chipsOn[area];
            var kept = back[area] >= stakes[area] ? chips.Count : (int)Math.Round(chips.Count * (double)back[area] / Math.Max(1, stakes[area]));
            foreach (var chip in chips.Skip(kept))
                Fly(chip, deck);
            moved |= kept < chips.Count;
            chips.RemoveRange(kept, chips.Count - kept);
        }

        if (EndLeg(moved) is { } lost)
            yield return lost;

        moved = false;
        for (var area = 0; area < stakes.Length; area++)
        {
            foreach (var value in ChipsOf(back[area] - stakes[area], MaxChipsOnArea))
            {
                var chip = NewChip(value, chipLayer.WorldToLocal(deck.Position));
                chip.LocalScale = new Vector3(0.2f, 0.2f, 1f);
                var spot = Spot((BetArea)area, chipsOn[area].Count);
                var fly = chip.GetComponent<ChipFly>()!;
                fly.Fly(chip, spot, LegTime, null);
                fly.sequence!.SetClock(Clock);
                chipsOn[area].Add(chip);
                moved = true;
            }
        }

        if (EndLeg(moved) is { } winnings)
            yield return winnings;

        moved = false;
        foreach (var chips in chipsOn)
        {
            foreach (var chip in chips)
                Fly(chip, player);
            moved |= chips.Count > 0;
            chips.Clear();
        }

        if (EndLeg(moved) is { } home)
            yield return home;
    }

    private Wait? EndLeg(bool moved)
    {
        if (!moved)
            return null;
        LegsPlayed++;
        _ = PlaySfx("chipsweep", false);
        return Wait.ForSeconds(LegTime);
    }

    private static string ResultLine(ReplayRound round) =>
        InsightTexts.ReplayResult(RoadView.SideName(round.Result), round.Stakes.Sum, round.Record.Paid, NetResult.Format(round.Net, round.Net));

    private Node NewChip(int value, Vector3 at)
    {
        var template = ResLoader.Get<Template>(ChipThrower.TemplatePath)
            ?? throw new InvalidOperationException($"The template \"{ChipThrower.TemplatePath}\" is not loaded.");
        var chip = template.Instantiate();
        _ = SpriteLoader.LoadInto(chip.GetComponent<Image>()!, "Textures/" + value.ToString(CultureInfo.InvariantCulture));
        chip.SetParent(chipLayer);
        chip.LocalPosition = at;
        return chip;
    }

    // Off the table: the chip shrinks away into the deck or the player's marker.
    private void Fly(Node chip, Node to)
    {
        var fly = chip.GetComponent<ChipFly>()!;
        fly.Recall(chip, chipLayer.WorldToLocal(to.Position), LegTime);
        fly.sequence!.SetClock(Clock);
    }

    // A neat pile in the lower part of the area, three chips a row, a little apart, so that the stakes read
    // as chips without hiding the area's name.
    private Vector3 Spot(BetArea area, int index)
    {
        var centre = areas[(int)area].LocalPosition;
        var across = area == BetArea.Tie ? 2 : 3;
        var x = (index % across - (across - 1) / 2f) * 70f;
        var y = -40f - index / across * 60f;
        return centre + new Vector3(x, y, 0f);
    }
}
