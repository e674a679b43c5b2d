using System.Diagnostics;

namespace DragonTiger.Desktop.Tests.Audio;

/// <summary>Runs tests/DragonTiger.Desktop.Tests.AudioProbe, which plays a clip through the desktop audio
/// back end, as a client of the given server.</summary>
internal static class AudioProbe
{
    private static readonly string ProbePath = Path.Combine(AppContext.BaseDirectory, "DragonTiger.Desktop.Tests.AudioProbe.dll");

    public static string ClipFile(string name) => Path.Combine(AppContext.BaseDirectory, "Resources", "Audios", name + ".wav");

    /// <summary>Plays, and fails the test if the probe did not end well.</summary>
    public static void Play(PulseAudioServer server, string mode, string clip, params string[] more)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(ProbePath);
        start.ArgumentList.Add(mode);
        start.ArgumentList.Add(ClipFile(clip));
        foreach (var other in more)
            start.ArgumentList.Add(ClipFile(other));
        server.Connect(start);
        using var probe = Process.Start(start)!;
        var errors = probe.StandardError.ReadToEndAsync();
        if (!probe.WaitForExit(30_000))
        {
            probe.Kill();
            Assert.Fail("the probe did not finish within 30 s");
        }

        probe.WaitForExit();
        Assert.True(probe.ExitCode == 0, $"the probe ended with code {probe.ExitCode} (2: no audio device): {errors.Result}");
    }
}
