using DragonTiger.AssetForge.Output;

namespace DragonTiger.AssetForge.Audio;

internal static class Sounds
{
    /// <summary>One job per file, so the slow ones synthesise side by side.</summary>
    public static readonly Action<AssetWriter>[] Jobs =
    [
        w => w.Wav("Audios/click", Mastering.FinishEffect(SoundEffects.Click())),
        w => w.Wav("Audios/gold", Mastering.FinishEffect(SoundEffects.Gold())),
        w => w.Wav("Audios/battle", Mastering.FinishEffect(SoundEffects.Battle())),
        w => w.Wav("Audios/Countdown", Mastering.FinishEffect(SoundEffects.Countdown())),
        w => w.Wav("Audios/stopbet", Mastering.FinishEffect(SoundEffects.StopBet())),
        w => w.Wav("Audios/flopcard", Mastering.FinishEffect(SoundEffects.FlopCard())),
        w => w.Wav("Audios/dragon_roar", Mastering.FinishEffect(Roars.Dragon())),
        w => w.Wav("Audios/tiger_roar", Mastering.FinishEffect(Roars.Tiger())),
        w => w.Wav("Audios/getmoney", Mastering.FinishEffect(SoundEffects.GetMoney())),
        w => w.Wav("Audios/bgm", Mastering.FinishLoop(Music.Lounge())),
    ];
}
