using DragonTiger.AssetForge.Output;

namespace DragonTiger.AssetForge.Audio;

internal static class Sounds
{
    /// <summary>
    /// One job per file, so the slow ones synthesise side by side. The RMS levels (dBFS) make the mix: the
    /// roars and the win on top, the table's events in the middle, the interface's ticks and clicks below.
    /// </summary>
    public static readonly Action<AssetWriter>[] Jobs =
    [
        w => w.Wav("Audios/click", Mastering.FinishEffect(SoundEffects.Click(), -22)),
        w => w.Wav("Audios/gold", Mastering.FinishEffect(SoundEffects.Gold(), -19)),
        w => w.Wav("Audios/battle", Mastering.FinishEffect(SoundEffects.Battle(), -19)),
        w => w.Wav("Audios/Countdown", Mastering.FinishEffect(SoundEffects.Countdown(), -25)),
        w => w.Wav("Audios/stopbet", Mastering.FinishEffect(SoundEffects.StopBet(), -19)),
        w => w.Wav("Audios/flopcard", Mastering.FinishEffect(SoundEffects.FlopCard(), -21)),
        w => w.Wav("Audios/flopcard_tiger", Mastering.FinishEffect(SoundEffects.FlopCardTiger(), -21)),
        w => w.Wav("Audios/chipsweep", Mastering.FinishEffect(SoundEffects.ChipSweep(), -22)),
        w => w.Wav("Audios/deny", Mastering.FinishEffect(SoundEffects.Deny(), -23)),
        w => w.Wav("Audios/dragon_roar", Mastering.FinishEffect(Roars.Dragon(), -14)),
        w => w.Wav("Audios/tiger_roar", Mastering.FinishEffect(Roars.Tiger(), -14)),
        w => w.Wav("Audios/getmoney", Mastering.FinishEffect(SoundEffects.GetMoney(), -18)),
        w => w.Wav("Audios/bgm", Mastering.FinishLoop(Music.Lounge())),
    ];
}
