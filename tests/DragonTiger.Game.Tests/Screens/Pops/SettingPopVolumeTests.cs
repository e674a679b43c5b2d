/*
 * Plays the settings pop through simulated pointer input in a started game, then reads the audio
 * sources and the stored preferences to see what the sliders did. Open brings the pop up and waits
 * past its opening; Pointer and Move then turn a fraction of a slider's width into a screen point
 * with PointOn, send it and step one frame, so the effect can be read straight after. The running
 * game is held in one field, which Dispose releases.
 */
using System.Numerics;
using DragonTiger.Engine.Audio;
using DragonTiger.Game.Data;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Tests.Screens.Pops;

/// <summary>The settings pop's volume sliders: heard while dragged, saved once when let go, and shown and
/// applied from what was saved.</summary>
public sealed class SettingPopVolumeTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the saved-volumes test disposes this game and starts another whose
    /// preferences are filled first.
    /// </summary>
    private StartedGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("bgmSlider", "bgmCom", PrefKeys.BgmVolume)]
    [InlineData("sfxSlider", "sfxCom", PrefKeys.SfxVolume)]
    public void A_drag_applies_the_volume_as_it_goes_and_stores_it_once_when_let_go(string slider, string source, string key)
    {
        Open();
        var prefs = game.Host.Engine.Prefs;
        Pointer(slider, 0.75f, down: true);
        Assert.Equal(0.75f, Volume(source), 0.01f);
        Move(slider, 0.25f);
        Assert.Equal(0.25f, Volume(source), 0.01f);
        Assert.False(prefs.HasKey(key), "a drag writes the preferences only when let go");

        // Dragged past the left end, it stays at silence; the release off the track still ends the drag.
        Move(slider, -1f);
        Pointer(slider, -1f, down: false);
        Assert.Equal(0f, Volume(source));
        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0f, prefs.GetFloat(key, -1f));

        // The pointer is up by now, so this move must change nothing.
        Move(slider, 0.9f);
        Assert.Equal(0f, Volume(source));
    }

    [Fact]
    public void The_sliders_move_no_switch_and_the_switches_move_no_slider()
    {
        var pop = Open();
        Pointer("bgmSlider", 0.3f, down: true);
        Pointer("bgmSlider", 0.3f, down: false);
        Assert.Equal("absent", game.Host.Engine.Prefs.GetString(PrefKeys.BgmSwitch, "absent"));
        Assert.True(pop.bgmBtn.GetChild(0).ActiveSelf);

        game.Click("bgmBtn");
        Assert.Equal("True", game.Host.Engine.Prefs.GetString(PrefKeys.BgmSwitch, "absent"));
        Assert.Equal(0.3f, pop.bgmSlider.Value, 0.01f);
    }

    [Fact]
    public void Saved_volumes_are_applied_at_start_and_shown_with_the_knob_on_them()
    {
        game.Dispose();
        game = new StartedGame(beforeStart: host =>
        {
            // Volumes are applied at start, so they have to be stored before it; 1.7 is out of
            // range and must come out as 1.
            host.Engine.Prefs.SetFloat(PrefKeys.BgmVolume, 0.4f);
            host.Engine.Prefs.SetFloat(PrefKeys.SfxVolume, 1.7f);
        });
        Assert.Equal(0.4f, Volume("bgmCom"));
        Assert.Equal(1f, Volume("sfxCom"));

        var pop = Open();
        Assert.Equal(0.4f, pop.bgmSlider.Value);
        Assert.Equal(new Vector2(0.4f, 0.5f), pop.bgmSlider.knob.AnchorMin);
        Assert.Equal(1f, pop.sfxSlider.Value);
    }

    [Fact]
    public void Closing_the_pop_in_the_middle_of_a_drag_keeps_the_volume_left()
    {
        Open();
        Pointer("sfxSlider", 0.6f, down: true);
        // No release is sent, so it is the closing that has to store the 0.6.
        game.Get<SettingPop>("SettingPop").PlayClose();
        game.Advance(0.35f);
        Assert.Null(game.Host.Scene.Find("SettingPop"));

        Assert.Equal(0.6f, game.Host.Engine.Prefs.GetFloat(PrefKeys.SfxVolume, -1f), 0.01f);
    }

    private SettingPop Open()
    {
        game.Click("settingBtn");
        game.StepUntil("the settings pop to open", () => game.Host.Scene.Find("SettingPop") is not null, maxSeconds: 1f);
        game.Advance(0.35f);
        return game.Get<SettingPop>("SettingPop");
    }

    private float Volume(string source) => game.Find(source).GetComponent<AudioSource>()!.Volume;

    /// <summary>The screen point at a fraction of the slider's width (below 0 or above 1: beyond its ends).</summary>
    private Vector2 PointOn(string slider, float fraction)
    {
        // Works in the node's own space, then converts to world and to screen. With min.X at -100
        // and a width of 200, fraction 0.75 gives x = 50 and -1 gives -300, a full width left of
        // the track; y stays at mid height.
        var node = game.Get<UISlider>(slider).Node;
        var (min, size) = node.Rect;
        var world = node.LocalToWorld(new Vector3(min.X + fraction * size.X, min.Y + size.Y / 2f, 0f));
        return game.Host.Engine.Screen.WorldToScreen(world);
    }

    private void Pointer(string slider, float fraction, bool down)
    {
        if (down)
            game.Host.Engine.Pointer.Down(PointOn(slider, fraction));
        else
            game.Host.Engine.Pointer.Up(PointOn(slider, fraction));
        game.Host.Step(StartedGame.Frame);
    }

    private void Move(string slider, float fraction)
    {
        game.Host.Engine.Pointer.Move(PointOn(slider, fraction));
        game.Host.Step(StartedGame.Frame);
    }
}
