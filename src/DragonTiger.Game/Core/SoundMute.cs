using DragonTiger.Game.Data;

namespace DragonTiger.Game.Core;

/// <summary>The M key: all sound off, or, when all of it is off already, all of it on again, the music from
/// its start. It sets the same stored switches as the settings pop, so the pop shows what M did.</summary>
public static class SoundMute
{
    public static void Toggle(BaseBehaviour player)
    {
        var allOff = AudioManager.IsStoredOff(PrefKeys.BgmSwitch) && AudioManager.IsStoredOff(PrefKeys.SfxSwitch);
        AudioManager.SwitchSound(!allOff);
        if (allOff)
            _ = player.PlayBgm("bgm", true);
    }
}
