using DragonTiger.Engine.Audio;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Tests.Player;

namespace DragonTiger.Game.Tests.Audio;

/// <summary>
/// The soft refusal of a bet, mixed with whatever lands at the same moment from the game's own schedule of
/// sounds. Its correlation with its own clip over its length, squared, is its share of the mix's energy there:
/// at 0.5 or more it carries a quarter of it or more, a few dB under everything else together and of another
/// colour (low tones against the chips' and coins' clinks), where undipped and at its old level it had about
/// 0.1, a hundredth of the energy, and was lost.
/// </summary>
public sealed class RefusalOverTheTableTests : IDisposable
{
    private const string Refusal = "Audios/" + PlayerBets.DenySound;

    private readonly StartedGame game = new();
    private readonly MixRender render = new(StartedGame.ShippedResources());

    private RecordingAudioBackend Audio => game.Host.Audio;

    private GameManager Table => game.Get<GameManager>("Table");

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_refusal_while_a_double_of_thirteen_chips_lands_stands_out_of_the_mix()
    {
        AtTheTable();
        for (var chip = 0; chip < 13; chip++)
            Stake();
        game.Advance(1.5f);
        var from = game.Host.Engine.Time.GameTime;
        var landed = LandingSounds();
        Table.Controls.Double();
        game.StepUntil("the doubled chips to land", () => LandingSounds() > landed);
        PlayerData.Instance.AddGold(-(int)PlayerData.Instance.GetGold(), true);
        Stake();
        game.Advance(1f);

        AssertHeard(from);
    }

    [Fact]
    public void A_refusal_among_the_emergency_gifts_coins_stands_out_of_the_mix()
    {
        AtTheTable();
        PlayerData.Instance.AddGold(-(int)PlayerData.Instance.GetGold(), true);
        var from = game.Host.Engine.Time.GameTime;
        Stake();
        game.StepUntil("the gift's coins to be landing", () => Audio.Played.Count(clip => clip == "Audios/gold") >= 4);
        var refusals = Audio.Played.Count(clip => clip == Refusal);
        Stake();
        Assert.Equal(refusals + 1, Audio.Played.Count(clip => clip == Refusal));
        game.Advance(1f);

        AssertHeard(from);
    }

    [Fact]
    public void A_round_with_no_refusal_plays_every_effect_as_it_is()
    {
        AtTheTable();
        for (var chip = 0; chip < 13; chip++)
            Stake();
        game.Advance(1.5f);
        Table.Controls.Double();
        game.StepUntil("the round to be settled and betting open again", () => Audio.Played.Contains("Audios/chipsweep") && Table.Window.IsOpen);

        Assert.DoesNotContain(Refusal, Audio.Played);
        Assert.DoesNotContain(Audio.Events, e => e.OverOthers);
    }

    private void AssertHeard(double from)
    {
        var refusal = Audio.Events.Last(e => e.ClipPath == Refusal);
        var seconds = game.Host.Engine.Time.GameTime - from;
        var mix = render.Render(Audio.Events, from, seconds, capped: true);
        var start = (int)Math.Round((refusal.GameTime - from) * MixRender.Rate);
        var clip = render.Clip(Refusal);
        var heard = mix.AsSpan(start, Math.Min(clip.Length, mix.Length - start));

        var correlation = Correlation(heard, clip);
        Console.WriteLine($"the refusal's correlation with the mix over its length: {correlation:0.000} (its share of the energy {correlation * correlation:0.000})");
        Assert.True(correlation >= 0.5, $"the refusal carries only {correlation * correlation:P0} of the mix over its length (correlation {correlation:0.000})");
        Assert.Equal(0, MixRender.FullScale(mix));
    }

    private static double Correlation(ReadOnlySpan<float> mix, float[] clip)
    {
        double both = 0, mixEnergy = 0, clipEnergy = 0;
        for (var i = 0; i < mix.Length; i++)
        {
            both += (double)mix[i] * clip[i];
            mixEnergy += (double)mix[i] * mix[i];
            clipEnergy += (double)clip[i] * clip[i];
        }

        return both / Math.Sqrt(mixEnergy * clipEnergy);
    }

    private int LandingSounds() => Audio.Played.Count(clip => clip == "Audios/getmoney");

    private void AtTheTable()
    {
        game.Click("startBtn");
        game.StepUntil("betting to open", () => Table.Window.IsOpen);
    }

    private void Stake()
    {
        ScriptedPlayer.StakeSmallestChip(Table, Table.dragonBet, game.Host.Engine.Pointer);
        game.Advance(StartedGame.Frame * 2);
    }
}
