using DragonTiger.AssetForge.Output;

namespace DragonTiger.AssetForge.Audio;

internal static class Sounds
{
    public static void Write(AssetWriter writer)
    {
        writer.Wav("Audios/click", Mastering.FinishEffect(SoundEffects.Click()));
        writer.Wav("Audios/gold", Mastering.FinishEffect(SoundEffects.Gold()));
        writer.Wav("Audios/battle", Mastering.FinishEffect(SoundEffects.Battle()));
        writer.Wav("Audios/Countdown", Mastering.FinishEffect(SoundEffects.Countdown()));
        writer.Wav("Audios/stopbet", Mastering.FinishEffect(SoundEffects.StopBet()));
        writer.Wav("Audios/flopcard", Mastering.FinishEffect(SoundEffects.FlopCard()));
        writer.Wav("Audios/dragon_roar", Mastering.FinishEffect(Roars.Dragon()));
        writer.Wav("Audios/tiger_roar", Mastering.FinishEffect(Roars.Tiger()));
        writer.Wav("Audios/getmoney", Mastering.FinishEffect(SoundEffects.GetMoney()));
        writer.Wav("Audios/bgm", Mastering.FinishLoop(Music.Lounge()));
    }
}
