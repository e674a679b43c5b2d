/*
 * Plays rounds with chosen cards on a TableScene and checks what happens from the reveal to the
 * next betting window: card flips, halos, the roaring character, the net figure and the session's
 * books. PlayTo opens betting and hands over to CloseWith, which places the stake, sets the cards
 * and runs the window out. The tests then step frame by frame or wait for a sound or a state.
 * Sounds serve as the clock, since Played gives the times at which each one was heard.
 */
using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Reveal;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Tests.Table.Reveal;

public sealed class RevealTests : IDisposable
{
    private readonly TableScene scene = new();

    public void Dispose() => scene.Dispose();

    private GameManager Table => scene.Table;

    private Node NetText => Table.netResult.text.Node;

    /// <summary>Opens betting, lands the player's stake (none for 0), closes the window and deals the winner.</summary>
    private void PlayTo(bool dragonWins, int stake, Node? area = null)
    {
        scene.OpenBetting();
        CloseWith(dragonWins, stake, area);
    }

    /// <summary>In an open betting window: lands the stake, deals the winner and closes the window.</summary>
    private void CloseWith(bool dragonWins, int stake, Node? area = null)
    {
        // The area is needed only when there is a stake, which is why callers staking nothing
        // leave it null.
        if (stake > 0)
        {
            scene.Bet(stake, area!);
            scene.Step();
            // A bet's chip has to fly to its area first; closing the window earlier would catch
            // the stake before it counts as shown.
            scene.StepUntil("the player's chip to land", () => Table.ShownStakes() == stake);
        }

        (int, char) high = (12, 'S'), low = (4, 'H');
        // The cards are set before the tick that runs the window out, so that they are in place
        // when the round is dealt. A 12 against a 4 always has a winner and can never tie.
        scene.Deal(dragonWins ? high : low, dragonWins ? low : high);
        Table.Tick(20f);
    }

    /// <summary>
    /// A card's first child is its face, inactive while the card lies face down.
    /// </summary>
    private static bool FaceUp(Node card) => card.GetChild(0).ActiveSelf;

    [Fact]
    public void The_cards_turn_over_the_dragons_face_showing_on_the_reveal_and_the_tigers_just_after_each_with_its_flip()
    {
        PlayTo(dragonWins: true, stake: 0);
        var (dragon, tiger) = (Table.Dealer.Dealt[0].Node, Table.Dealer.Dealt[1].Node);
        // NaN means not seen yet, so each time below is recorded once, on the first frame that
        // shows the change.
        double dragonFace = double.NaN, tigerFace = double.NaN, squashStart = double.NaN;
        var widthAtFace = 1f;
        // The roar comes after both flips, so the loop covers the whole turning of the cards.
        while (scene.Played("dragon_roar").Count == 0)
        {
            scene.Step();
            if (double.IsNaN(squashStart) && dragon.LocalScale.X < 1f)
                squashStart = scene.Now;
            // The width is taken in the very frame the face appears, to show how narrow the card
            // was at the swap.
            if (double.IsNaN(dragonFace) && FaceUp(dragon))
                (dragonFace, widthAtFace) = (scene.Now, dragon.LocalScale.X);
            if (double.IsNaN(tigerFace) && FaceUp(tiger))
                tigerFace = scene.Now;
        }

        // Single also proves that the sound played just once.
        var reveal = Assert.Single(scene.Played("flopcard"));
        Assert.Equal(reveal, dragonFace);
        // The card starts to narrow 0.125 s before its face shows. The check allows a frame either
        // way, because changes are only noticed at the end of a step.
        Assert.InRange(squashStart, reveal - 0.125 - TableScene.Frame, reveal - 0.125 + TableScene.Frame);
        // The face is swapped in when the card has no width, so the change of picture is never
        // seen.
        Assert.Equal(0f, widthAtFace);
        // The Tiger's face follows 0.15 s after the Dragon's, noticed at most one frame late.
        Assert.InRange(tigerFace, reveal + 0.15, reveal + 0.15 + TableScene.Frame);
        Assert.Equal(tigerFace, Assert.Single(scene.Played("flopcard_tiger")));
        Assert.True(Table.revealed);

        // Both have opened out again by the time the banner roars.
        Assert.Equal((1f, 1f), (dragon.LocalScale.X, tiger.LocalScale.X));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void The_halo_keeps_its_gold_in_the_standard_palette_and_takes_the_winners_colour_in_the_colour_blind_one(bool dragonWins, bool colourBlind)
    {
        // The palette is chosen before the round is played, so that the halo is tinted from it.
        SideColours.Choose(scene.Host.Engine.Prefs, colourBlind);
        PlayTo(dragonWins, stake: 0);
        scene.StepUntil("the winner's roar", () => scene.Played(dragonWins ? "dragon_roar" : "tiger_roar").Count == 1);
        var colours = colourBlind ? SideColours.ColourBlind : SideColours.Standard;
        // White as a tint leaves the halo's own gold as drawn. In the colour-blind palette the
        // tint is the winner's colour moved 35 % of the way to white.
        var expected = colourBlind ? Color.Lerp(dragonWins ? colours.Dragon : colours.Tiger, Color.White, 0.35f) : Color.White;
        Assert.Equal(expected, Table.winnerGlow.cardGlow.GetComponent<Image>()!.Color);
        Assert.Equal(expected, Table.winnerGlow.areaGlow.GetComponent<Image>()!.Color);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_winning_card_and_area_glow_and_the_losing_side_dims_until_the_chips_fly(bool dragonWins)
    {
        PlayTo(dragonWins, stake: 0);
        var (winnerCard, loserCard) = dragonWins ? (Table.Dealer.Dealt[0].Node, Table.Dealer.Dealt[1].Node) : (Table.Dealer.Dealt[1].Node, Table.Dealer.Dealt[0].Node);
        var (winnerArea, loserArea) = dragonWins ? (Table.dragonBet, Table.tigerBet) : (Table.tigerBet, Table.dragonBet);
        var glow = Table.winnerGlow;
        // Read before the roar, while the area is undimmed, as the reference for the dimming and
        // for the return to normal.
        var areaColour = loserArea.GetComponent<Image>()!.Color;
        scene.StepUntil("the winner's roar", () => scene.Played(dragonWins ? "dragon_roar" : "tiger_roar").Count == 1);

        Assert.True(glow.cardGlow.ActiveSelf && glow.areaGlow.ActiveSelf);
        Assert.True(Vector3.Distance(winnerCard.Position, glow.cardGlow.Position) < 1e-4f);
        Assert.True(Vector3.Distance(winnerArea.Position, glow.areaGlow.Position) < 1e-4f);
        // Siblings draw in index order, so a lower index puts the halo underneath.
        Assert.True(glow.cardGlow.SiblingIndex < Table.cardLayer.SiblingIndex, "the halo draws over the cards");
        Assert.True(glow.areaGlow.SiblingIndex < Table.chipLayer.SiblingIndex, "the halo draws over the chips");
        Assert.True(loserCard.GetComponent<CanvasGroup>()!.Alpha < 0.5f);
        // The two losers dim differently: the card through its group's alpha, the area by scaling
        // red, green and blue to 42 % with its alpha unchanged.
        Assert.Equal(areaColour with { R = areaColour.R * 0.42f, G = areaColour.G * 0.42f, B = areaColour.B * 0.42f }, loserArea.GetComponent<Image>()!.Color);
        Assert.Equal(1f, winnerCard.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(areaColour, winnerArea.GetComponent<Image>()!.Color);

        // The banner's last step hides it and sends the chips off: the marking ends there.
        scene.StepUntil("the banner to go", () => !(dragonWins ? Table.dragon : Table.tiger).ActiveSelf);
        Assert.False(glow.cardGlow.ActiveSelf || glow.areaGlow.ActiveSelf);
        // The halos go at once, but the losing side gets a quarter of a second to come back to
        // full strength.
        scene.Advance(0.25f);
        Assert.Equal(1f, loserCard.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(areaColour, loserArea.GetComponent<Image>()!.Color);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_winners_character_roars_with_the_banner_and_is_at_rest_again_when_it_goes(bool dragonWins)
    {
        PlayTo(dragonWins, stake: 0);
        var (winner, loser) = dragonWins ? (Table.dragonSkeleton, Table.tigerSkeleton) : (Table.tigerSkeleton, Table.dragonSkeleton);
        var (roar, still) = (winner.GetComponent<RoarMotion>()!, loser.GetComponent<RoarMotion>()!);
        // The character's own node has to stay put; the roar moves only the head and jaw inside
        // it.
        var spot = winner.LocalPosition;
        scene.StepUntil("the winner's roar", () => scene.Played(dragonWins ? "dragon_roar" : "tiger_roar").Count == 1);

        // As the roar sounds the head has reared and the jaw dropped; the other character waits as it was.
        Assert.True(roar.head.LocalPosition.Y > 10f && roar.head.LocalScale.X > 1.05f, $"head at {roar.head.LocalPosition}");
        Assert.True(roar.jaw.LocalPosition.Y < -20f, $"jaw at {roar.jaw.LocalPosition}");
        Assert.Equal((Vector3.Zero, Vector3.Zero, 0f), (still.head.LocalPosition, still.jaw.LocalPosition, still.head.RotationZ));

        var banner = dragonWins ? Table.dragon : Table.tiger;
        var shake = 0f;
        while (banner.ActiveSelf)
        {
            scene.Step();
            // Keeps the widest turn of the head to either side, since the shake is judged by its
            // peak over the whole banner.
            shake = MathF.Max(shake, MathF.Abs(roar.head.RotationZ));
            Assert.Equal(spot, winner.LocalPosition);
        }

        // The lower bound proves that the head really shook, the upper one that it stayed
        // moderate.
        Assert.InRange(shake, 2f, 6f);
        // Head and jaw must return exactly to rest, or the leftover would carry into the next
        // roar.
        Assert.Equal((Vector3.Zero, Vector3.One, 0f), (roar.head.LocalPosition, roar.head.LocalScale, roar.head.RotationZ));
        Assert.Equal(Vector3.Zero, roar.jaw.LocalPosition);
    }

    [Theory]
    [InlineData(true, 100, "Dragon", "+100")]
    [InlineData(false, 200, "Dragon", "\u2212200")]
    [InlineData(true, 50, "Tie", "\u221250")]
    public void The_rounds_net_counts_out_above_the_players_marker_at_the_payout(bool dragonWins, int stake, string area, string shown)
    {
        // The cards never tie here, so the 50 on Tie is lost whole, whichever side wins.
        PlayTo(dragonWins, stake, area == "Dragon" ? Table.dragonBet : Table.tieBet);
        // The stake has already left the wallet at this point. A win of 100 therefore credits 200,
        // the stake and its winnings, while a loss leaves the amount as it is.
        var stored = scene.StoredGold;
        scene.StepUntil("the net result to show", () => NetText.ActiveInHierarchy);

        // It shows at the payout: the wallet has just been credited (or, for a loss, would have been).
        Assert.Equal(shown.StartsWith('+') ? stored + 2 * stake : stored, scene.StoredGold);
        // The figure starts from zero with its final sign already in front, \"+0\" or \"−0\", and
        // counts from there.
        Assert.Equal(shown[0] + "0", Table.netResult.text.Text);
        Assert.Equal(shown.StartsWith('+') ? SideColours.Standard.Won : SideColours.Standard.Lost, Table.netResult.text.Color);
        Assert.True(Table.netResult.text.OutlineWidth > 0f);
        var marker = Table.player;
        Assert.True(NetText.Position.Y > marker.Position.Y && Math.Abs(NetText.Position.X - marker.Position.X) < 1e-4f);

        // By 0.7 s the count has reached the full net.
        scene.Advance(0.7f);
        Assert.Equal(shown, Table.netResult.text.Text);
        scene.StepUntil("the next betting window", () => Table.Window.IsOpen);
        Assert.False(NetText.ActiveInHierarchy);
    }

    [Fact]
    public void A_round_without_a_stake_shows_no_net_result_and_books_nothing()
    {
        PlayTo(dragonWins: true, stake: 0);
        var shown = false;
        while (!Table.Window.IsOpen)
        {
            scene.Step();
            // Or-ing over each frame catches the text even if it showed for a single one.
            shown |= NetText.ActiveInHierarchy;
        }

        Assert.False(shown);
        Assert.Equal(0, SessionStats.Instance.RoundsPlayed);
    }

    [Fact]
    public void Rounds_with_a_stake_are_booked_in_the_session_figures_at_the_reveal()
    {
        PlayTo(dragonWins: true, stake: 200, Table.dragonBet);
        scene.StepUntil("the next betting window", () => Table.Window.IsOpen);
        // The window is already open, so CloseWith is used directly; PlayTo would try to open
        // betting again.
        CloseWith(dragonWins: true, stake: 0);
        scene.StepUntil("the next betting window", () => Table.Window.IsOpen);
        CloseWith(dragonWins: false, stake: 50, Table.dragonBet);
        // The last round is read at its reveal, ahead of the payout, so the loss must be in the
        // books by then.
        scene.StepUntil("the cards to turn over", () => Table.revealed);

        var stats = SessionStats.Instance;
        // The middle round had no stake and is not counted: two rounds, one won, 200 − 50 = 150.
        Assert.Equal((2, 1, 150L), (stats.RoundsPlayed, stats.RoundsWon, stats.SessionNet));
        Assert.Equal(150, stats.LifetimeNet);
        // The biggest win is the best single round, so the later loss does not lower it.
        Assert.Equal(200, stats.BiggestWin);
    }
}
