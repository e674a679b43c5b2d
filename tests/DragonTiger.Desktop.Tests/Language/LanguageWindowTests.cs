/*
 * Runs the real game process on the virtual display under a Chinese locale, clicks through the
 * settings, and follows progress by the lines the game logs. Later searches of the log start from
 * the index of an earlier line, which ties each step to the one before it. Once the process has
 * ended, the saved preferences are checked for the last language chosen.
 */
using System.Numerics;
using DragonTiger.Desktop.Tests.Hosting;
using DragonTiger.Desktop.Tests.Playthrough;

namespace DragonTiger.Desktop.Tests.Language;

/// <summary>The game started on a system set to simplified Chinese, with a fresh data folder, opens in it; the
/// settings turn it to English and back.</summary>
[Collection(VirtualScreenCollection.Name)]
public sealed class LanguageWindowTests(VirtualScreen screen) : IDisposable
{
    /// <summary>
    /// These points are clicked without looking any button up, so moving a button in the game's
    /// layout means changing its point here.
    /// </summary>
    private static readonly Vector2 SettingsButton = new(519f, 1119f);
    private static readonly Vector2 EnglishButton = new(-305f, -905f);
    private static readonly Vector2 SimplifiedButton = new(-102f, -1006f);

    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-language-").FullName;

    /// <summary>
    /// Initialised once rather than computed on each access, because every evaluation would create
    /// another temporary folder.
    /// </summary>
    private ScreenshotFolder Frames { get; } = new(Directory.CreateTempSubdirectory("dragon-tiger-language-frames-").FullName);

    [XvfbFact(needsXdotool: true)]
    public void A_system_in_simplified_Chinese_opens_the_game_in_it_and_the_settings_turn_it_to_English_and_back()
    {
        var data = Path.Combine(folder, "data");
        using var app = DesktopApp.StartWithLog(screen.Display, start =>
        {
            // LC_ALL and LC_MESSAGES outrank LANG, so a value inherited from the machine running
            // the tests could hide the locale set here.
            start.Environment.Remove("LC_ALL");
            start.Environment.Remove("LC_MESSAGES");
            start.Environment["LANG"] = "zh_CN.UTF-8";
        }, "--data-dir", data, "--screenshot-dir", Frames.Folder);
        var window = WindowControl.Find(screen.Display, app);
        var chinese = app.WaitForLogLine("Language: zh-Hans");
        var home = app.WaitForLogLine("TopView: HomeView", chinese.Index);

        WindowControl.ClickUntil(screen.Display, window, SettingsButton, Frames, () => app.HasLogged("TopView: SettingPop", home.Index), "in the settings");
        WindowControl.ClickUntil(screen.Display, window, EnglishButton, Frames, () => app.HasLogged("Language: en", home.Index), "in English");
        var english = app.WaitForLogLine("Language: en", home.Index);
        // The startup has already logged this same line; searching from the English one makes only
        // the switch back count.
        WindowControl.ClickUntil(screen.Display, window, SimplifiedButton, Frames, () => app.HasLogged("Language: zh-Hans", english.Index), "back in Chinese");

        WindowControl.RequestClose(screen.Display, window);
        Assert.Equal(0, app.WaitForExit());
        Assert.Contains("\"Language\": \"zh-Hans\"", File.ReadAllText(Path.Combine(data, "prefs.json")));
    }

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        Directory.Delete(Frames.Folder, recursive: true);
    }
}
