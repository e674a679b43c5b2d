using DragonTiger.Engine.Audio;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table;
using DragonTiger.Game.Tests.Player;

namespace DragonTiger.Game.Tests.Audio;

/// <summary>
/// The loudest moments of play, mixed from the game's own schedule of sounds (the headless recording of a
/// real game) as the desktop device mixes them: never a sample at full scale, where without the voice cap
/// and the limiter hundreds are.
/// </summary>
public sealed class MixClippingTests : IDisposable
{
    private readonly StartedGame game = new();
    private readonly MixRender render = new(StartedGame.ShippedResources());

    private RecordingAudioBackend Audio => game.Host.Audio;

    private GameManager Table => game.Get<GameManager>("Table");

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_emergency_gifts_coins_landing_with_a_refusal_among_them_never_reach_full_scale()
    {
        AtTheTable();
        PlayerData.Instance.AddGold(-(int)PlayerData.Instance.GetGold(), true);
        var from = game.Host.Engine.Time.GameTime;
        Stake();
        game.StepUntil("the gift's first coin to land", () => Audio.Played.Contains("Audios/gold"));
        // A refusal while the coins land: the sound that must still be heard over them.
        Stake();
        game.StepUntil("the gift to be paid", () => !PlayerData.Instance.giftPending);
        game.Advance(1.5f);

        AssertNeverFullScale(from);
    }

    [Fact]
    public void A_double_of_thirteen_chips_landing_together_never_reaches_full_scale()
    {
        AtTheTable();
        for (var chip = 0; chip < 13; chip++)
            Stake();
        // Long enough for the thrown chips to land, and for the doubled ones after them; betting is still open.
        game.Advance(1.5f);
        var from = game.Host.Engine.Time.GameTime;
        Table.Controls.Double();
        game.Advance(1.5f);

        AssertNeverFullScale(from);
    }

    private void AssertNeverFullScale(double from)
    {
        var seconds = game.Host.Engine.Time.GameTime - from;
        var raw = MixRender.FullScale(render.Render(Audio.Events, from, seconds, capped: false));
        var limited = MixRender.FullScale(render.Render(Audio.Events, from, seconds, capped: true));
        Console.WriteLine($"{seconds:0.00} s mixed: {raw} samples at full scale as the game played them, {limited} through the cap and the limiter");

        Assert.True(raw > 100, $"the moment is not the pile it should be: only {raw} samples at full scale without the cap and limiter");
        Assert.Equal(0, limited);
    }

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
