using DragonTiger.Desktop.Tests.Audio;
using DragonTiger.Desktop.Tests.Hosting;

namespace DragonTiger.Desktop.Tests.Playthrough;

/// <summary>A test that plays the game in a real window, clicking it and recording its sound: skipped, with
/// the reason, where Xvfb, xdotool or PulseAudio is missing.</summary>
public sealed class PlaythroughFactAttribute : FactAttribute
{
    public PlaythroughFactAttribute()
    {
        Skip = XvfbFactAttribute.MissingTool(needsXdotool: true) ?? PulseAudioFactAttribute.MissingTool();
    }
}
