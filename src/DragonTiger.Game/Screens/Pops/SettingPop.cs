using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Data;
using DragonTiger.Game.Screens.Game;
using DragonTiger.Game.Ui;
using DragonTiger.Game.Ui.Keys;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>
/// The music and sound-effect switches and volume sliders. Each switch button shows child 0 while its sound
/// is on and child 1 while it is off. The state is always read back from the stored switches, never from the
/// pictures, so the pop is right even when the two disagree. A slider's volume is heard while it moves and
/// saved when it is let go, so a drag writes the preferences once. The background switches are on when the
/// music keeps playing while the window is away, and when the table pauses then. M mutes or unmutes all
/// sound here too, and the switches follow; Left and Right move the slider under the focused switch.
/// </summary>
public sealed class SettingPop : BaseView, IKeyMap
{
    public const float VolumeStep = 0.1f;

    public Node closeBtn = null!;
    public Node bgmBtn = null!;
    public Node sfxBtn = null!;
    public Node bgmInBackgroundBtn = null!;
    public Node pauseInBackgroundBtn = null!;
    public UISlider bgmSlider = null!;
    public UISlider sfxSlider = null!;

    public void Refresh()
    {
        var sfxOff = AudioManager.IsStoredOff(PrefKeys.SfxSwitch);
        var bgmOff = AudioManager.IsStoredOff(PrefKeys.BgmSwitch);
        Engine.Log.Message("isSfxOff:" + sfxOff);
        Engine.Log.Message("isBgmOff:" + bgmOff);
        ShowSwitch(sfxBtn, !sfxOff);
        ShowSwitch(bgmBtn, !bgmOff);
        ShowSwitch(bgmInBackgroundBtn, AudioManager.KeepsBgmInBackground());
        ShowSwitch(pauseInBackgroundBtn, TablePause.PausesInBackground(Engine.Prefs));
    }

    public void TogglePauseInBackground()
    {
        var pause = !TablePause.PausesInBackground(Engine.Prefs);
        ShowSwitch(pauseInBackgroundBtn, pause);
        TablePause.SetPausesInBackground(Engine.Prefs, pause);
    }

    /// <summary>M mutes or unmutes all sound; Left and Right turn down or up the volume of the row whose
    /// switch has the focus.</summary>
    public bool OnKey(Key key)
    {
        switch (key)
        {
            case Key.M:
                SoundMute.Toggle(this);
                Refresh();
                return true;
            case Key.Left or Key.Right when FocusedSlider() is { } slider:
                slider.Nudge(key == Key.Right ? VolumeStep : -VolumeStep);
                return true;
            default:
                return false;
        }
    }

    public void ToggleBgmInBackground()
    {
        var keep = !AudioManager.KeepsBgmInBackground();
        ShowSwitch(bgmInBackgroundBtn, keep);
        AudioManager.SwitchBgmInBackground(keep);
    }

    /// <summary>The click of this tap was started before the switch changes, so turning effects off cuts it.</summary>
    public void ToggleSfx()
    {
        var off = AudioManager.IsStoredOff(PrefKeys.SfxSwitch);
        Engine.Log.Message("isSfxOff:" + off);
        Engine.Log.Message(string.Format("音效是否静音，修改前:{0}，修改后:{1}", off, !off));
        ShowSwitch(sfxBtn, off);
        SetSfxOff(!off);
    }

    /// <summary>Turning music back on restarts it from its beginning.</summary>
    public void ToggleBgm()
    {
        var off = AudioManager.IsStoredOff(PrefKeys.BgmSwitch);
        Engine.Log.Message(string.Format("bgm 是否静音，修改前:{0}，修改后:{1}", off, !off));
        ShowSwitch(bgmBtn, off);
        SetBgmOff(!off);
        if (bgmBtn.GetChild(0).ActiveInHierarchy)
            _ = PlayBgm("bgm", true);
    }

    protected override void OnCreate()
    {
        BindButton(bgmBtn, ToggleBgm, BtnTransition.NONE, UIButtonEvent.CLICK);
        BindButton(sfxBtn, ToggleSfx, BtnTransition.NONE, UIButtonEvent.CLICK);
        BindButton(bgmInBackgroundBtn, ToggleBgmInBackground, BtnTransition.NONE, UIButtonEvent.CLICK);
        BindButton(pauseInBackgroundBtn, TogglePauseInBackground, BtnTransition.NONE, UIButtonEvent.CLICK);
        BindButton(closeBtn, PlayClose, BtnTransition.SCALE, UIButtonEvent.CLICK);
        bgmSlider.SetValue(AudioManager.StoredVolume(PrefKeys.BgmVolume));
        bgmSlider.onChange = AudioManager.SetBgmVolume;
        bgmSlider.onRelease = AudioManager.SaveBgmVolume;
        sfxSlider.SetValue(AudioManager.StoredVolume(PrefKeys.SfxVolume));
        sfxSlider.onChange = AudioManager.SetSfxVolume;
        sfxSlider.onRelease = AudioManager.SaveSfxVolume;
    }

    protected override void OnFirstRun() => Refresh();

    private UISlider? FocusedSlider()
    {
        var focused = KeyRouter.inst?.Focused?.Node;
        return focused == bgmBtn ? bgmSlider : focused == sfxBtn ? sfxSlider : null;
    }

    private static void ShowSwitch(Node button, bool on)
    {
        button.GetChild(0).SetActive(on);
        button.GetChild(1).SetActive(!on);
    }
}
