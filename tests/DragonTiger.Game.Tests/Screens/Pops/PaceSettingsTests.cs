/*
 * Checks the round speed and squeeze choices in the settings pop, both on the screen and in the
 * preferences. The single test changes them, closes the pop and opens it again, so the second look
 * shows that the pop reads back what was stored.
 */
using DragonTiger.Game.Data;
using DragonTiger.Game.Screens.Pops;

namespace DragonTiger.Game.Tests.Screens.Pops;

public sealed class PaceSettingsTests : IDisposable
{
    private readonly StartedGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// "absent" stands for a key that was never written, which keeps a default shown on the screen
    /// apart from a stored choice.
    /// </summary>
    private string Stored(string key) => game.Host.Engine.Prefs.GetString(key, "absent");

    private void OpenSettings()
    {
        game.Click("settingBtn");
        game.StepUntil("the settings to open", () => game.Host.Scene.Find("SettingPop") is not null, maxSeconds: 1f);
        game.Advance(0.35f);
    }

    private bool Lit(string button) => game.Find(button).Find(RulesChoice.LitName)!.ActiveSelf;

    /// <summary>
    /// The switch's first child is its on picture and the second its off picture; both are checked,
    /// so showing the two at once doesn't count as on.
    /// </summary>
    private bool SqueezeOn => game.Find("squeezeBtn").GetChild(0).ActiveSelf && !game.Find("squeezeBtn").GetChild(1).ActiveSelf;

    [Fact]
    public void The_settings_offer_a_normal_or_fast_round_and_the_squeeze_both_off_at_first_and_kept_once_chosen()
    {
        OpenSettings();
        Assert.True(Lit("normalBtn") && !Lit("fastBtn"));
        Assert.False(SqueezeOn);
        Assert.Equal("Squeeze (classic rules)", game.Find("squeezeLabel").GetComponent<DragonTiger.Engine.Graphics.Label>()!.Text);

        game.Click("fastBtn");
        game.Click("squeezeBtn");
        Assert.Equal("fast", Stored(PrefKeys.RoundSpeed));
        Assert.Equal("True", Stored(PrefKeys.Squeeze));
        game.Click("closeBtn");
        game.Advance(0.35f);

        OpenSettings();
        Assert.True(Lit("fastBtn") && !Lit("normalBtn"));
        Assert.True(SqueezeOn);
        // Both choices are also turned back, which shows that they store "normal" and "False"
        // rather than only their changed values.
        game.Click("normalBtn");
        game.Click("squeezeBtn");
        Assert.Equal("normal", Stored(PrefKeys.RoundSpeed));
        Assert.Equal("False", Stored(PrefKeys.Squeeze));
        Assert.False(SqueezeOn);
    }
}
