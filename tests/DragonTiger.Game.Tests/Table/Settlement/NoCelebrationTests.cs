/*
 * Checks that a net result looks and sounds like a win only when the player gained. The first test
 * asks the formatting and colour code directly, while the other two play the same classic round up
 * to the cards, one ending in a tie and one in a win. Both wait for the next round's versus pop,
 * by which time the settlement has run and its sounds can be counted.
 */
using DragonTiger.Engine.Graphics;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Reveal;
using DragonTiger.Game.Table.Rules;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Tests.Table.Settlement;

/// <summary>A round the player did not win is never shown or heard as a win.</summary>
public sealed class NoCelebrationTests : IDisposable
{
    private readonly TableScene scene = new();

    public void Dispose() => scene.Dispose();

    private GameManager Table => scene.Table;

    [Theory]
    [InlineData(40, "+40", "won")]
    [InlineData(1, "+1", "won")]
    [InlineData(0, "0", "even")]
    [InlineData(-50, "\u221250", "lost")]
    public void The_net_result_shows_a_sign_and_a_gains_colour_only_for_a_gain_in_either_palette(int net, string text, string kind)
    {
        foreach (var colourBlind in new[] { false, true })
        {
            // The choice must be made first, because ColourOf is given only the amount and takes
            // its colours from the palette chosen here.
            SideColours.Choose(scene.Host.Engine.Prefs, colourBlind);
            var colours = colourBlind ? SideColours.ColourBlind : SideColours.Standard;
            Color expected = kind switch { "won" => colours.Won, "lost" => colours.Lost, _ => Palette.PaleGold };
            Assert.Equal((text, expected), (NetResult.Format(net, net), NetResult.ColourOf(net)));
        }
    }

    [Fact]
    public void A_classic_tie_gives_half_back_without_the_win_sound_and_shows_the_loss()
    {
        scene.Host.Engine.Prefs.SetString(PrefKeys.TableRules, TableRules.Classic);
        scene.OpenBetting();
        scene.Bet(100, Table.dragonBet);
        scene.Step();
        scene.StepUntil("the chip to land", () => Table.ShownStakes() == 100);
        // The cards must be set before the tick, which at 20 seconds outlasts the countdown and
        // closes betting in one call.
        scene.Deal((9, 'S'), (9, 'H'));
        Table.Tick(20f);

        scene.StepUntil("the net result", () => Table.netResult.text.Node.ActiveSelf, 20);
        scene.Advance(1f);
        Assert.Equal(("\u221250", SideColours.Standard.Lost), (Table.netResult.text.Text, Table.netResult.text.Color));
        scene.StepUntil("the next round's versus pop", () => scene.VsPopOpen, 10);
        // 5000 less the stake of 100, plus the half given back, leaves 4950.
        Assert.Equal(4950, scene.StoredGold);
        Assert.Empty(scene.Played("gold"));
    }

    /// <summary>
    /// The counterpart of the tie: the same steps with a winning card give one gold sound, so the
    /// silence above is due to the result.
    /// </summary>
    [Fact]
    public void A_classic_win_still_sounds()
    {
        scene.Host.Engine.Prefs.SetString(PrefKeys.TableRules, TableRules.Classic);
        scene.OpenBetting();
        scene.Bet(100, Table.dragonBet);
        scene.Step();
        scene.StepUntil("the chip to land", () => Table.ShownStakes() == 100);
        scene.Deal((9, 'S'), (4, 'H'));
        Table.Tick(20f);
        scene.StepUntil("the next round's versus pop", () => scene.VsPopOpen, 20);
        Assert.Single(scene.Played("gold"));
    }
}
