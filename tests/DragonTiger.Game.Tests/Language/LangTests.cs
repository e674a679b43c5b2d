/*
 * Tests how texts are looked up, counted, formatted and switched between languages. The
 * constructor writes two small language files, Start stores a language code if one is given and
 * builds a Runtime over both temporary folders, and the tests then ask the static Lang members for
 * texts. What the preferences store reports goes to a StringWriter, which Lines splits up, while
 * warnings about texts are caught by a log sink.
 */
using DragonTiger.Engine;
using DragonTiger.Engine.Audio;
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Prefs;
using DragonTiger.Engine.Timing;
using DragonTiger.Game.Data;
using DragonTiger.Game.Language;

namespace DragonTiger.Game.Tests.Language;

/// <summary>The lookup on its own engine, over a resources folder of small language files and a data folder
/// whose store's lines the test reads.</summary>
public sealed class LangTests : IDisposable
{
    /// <summary>
    /// A counted key of the tests' own, so its forms depend only on the two files written below and
    /// on the English given here, plural first.
    /// </summary>
    private static readonly TextKey Rounds = new("Rounds", "{0} rounds", "{0} round");

    private readonly DirectoryInfo resources = Directory.CreateTempSubdirectory("lang-resources-");
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("lang-data-");
    private readonly StringWriter diagnostics = new();
    private Runtime? engine;

    public LangTests()
    {
        Directory.CreateDirectory(Path.Combine(resources.FullName, LanguageFile.Folder));
        // Two gaps are deliberate: there is no Music text, and CountLine asks for {3} although its
        // caller passes three arguments, numbered 0 to 2.
        File("es", "@name = Español\n@plural = one other\nSettings = Ajustes\nRounds.one = {0} ronda\nRounds.other = {0} rondas\nCountLine = {0}: {3}\n");
        // Chinese names only the category "other", so it has no Rounds.one.
        File("zh-Hans", "@name = 简体中文\n@plural = other\nSettings = 设置\nRounds.other = {0} 局\n");
    }

    /// <summary>
    /// No file has the code "xx", "zh" is only the beginning of zh-Hans, and "EN" differs from "en"
    /// in case, so a code has to match exactly.
    /// </summary>
    [Theory]
    [InlineData("xx")]
    [InlineData("zh")]
    [InlineData("EN")]
    public void A_stored_code_the_game_does_not_know_reads_as_English_with_one_line(string stored)
    {
        var lang = Start(stored);

        Assert.Equal("en", lang.Code);
        Assert.Equal("Settings", Lang.Get(Texts.Settings));
        // Reading the current language again must not report the bad code a second time.
        _ = Lang.Current;
        var line = Assert.Single(Lines());
        Assert.Contains($"\"Language\" holds \"{stored}\"", line);
    }

    [Fact]
    public void A_stored_language_is_read_and_a_text_its_file_lacks_reads_in_English()
    {
        Start("es");

        Assert.Equal(("es", "Ajustes", "Music"), (Lang.Current.Code, Lang.Get(Texts.Settings), Lang.Get(Texts.Music)));
        Assert.Empty(Lines());
    }

    /// <summary>
    /// In Spanish only 1 takes the singular here: 21 gives "21 rondas". Chinese uses its one form
    /// even for 1.
    /// </summary>
    [Theory]
    [InlineData("en", 1, "1 round")]
    [InlineData("en", 0, "0 rounds")]
    [InlineData("en", 2, "2 rounds")]
    [InlineData("es", 1, "1 ronda")]
    [InlineData("es", 0, "0 rondas")]
    [InlineData("es", 21, "21 rondas")]
    [InlineData("zh-Hans", 1, "1 局")]
    [InlineData("zh-Hans", 2, "2 局")]
    public void A_count_takes_its_language_s_plural_form(string code, int count, string expected)
    {
        Start(code);

        Assert.Equal(expected, Lang.Count(Rounds, count));
    }

    [Fact]
    public void A_text_whose_placeholders_do_not_fit_reads_in_English_with_a_warning()
    {
        Start("es");
        var warnings = new List<string>();
        // The log belongs to the engine, so the sink can be added only after Start. That is early
        // enough, as the warning comes when the text is formatted.
        engine!.Log.AddSink(entry => warnings.Add(entry.Text));

        Assert.Equal("Dragon: 4 (40%)", Lang.Format(Texts.CountLine, "Dragon", 4, 40));
        Assert.Contains(warnings, w => w.Contains("CountLine"));
    }

    [Fact]
    public void A_choice_is_stored_and_told_at_once_and_a_code_the_game_lacks_is_refused()
    {
        var lang = Start(null);
        var told = new List<string>();
        // The handler looks up a text, which shows that the new language is already in force when
        // Changed is raised.
        lang.Changed += () => told.Add(Lang.Get(Texts.Settings));

        lang.Choose("zh-Hans");
        // Choosing the language already in use raises nothing, so the list of what was told holds
        // one entry.
        lang.Choose("zh-Hans");

        Assert.Equal(["设置"], told);
        Assert.Equal("zh-Hans", engine!.Prefs.GetString(PrefKeys.Language));
        Assert.Throws<ArgumentException>(() => lang.Choose("fr"));
        // English is offered although the folder has no file for it.
        Assert.Equal(["en", "es", "zh-Hans"], lang.Languages.Select(l => l.Code));
    }

    public void Dispose()
    {
        // The store is closed before its folder is deleted. The engine is null if a test failed
        // before Start built it.
        engine?.Prefs.Dispose();
        resources.Delete(recursive: true);
        data.Delete(recursive: true);
    }

    private Lang Start(string? stored)
    {
        // The file has to be there before Preferences is built over the folder. With null no file
        // is written and the store starts out empty.
        if (stored is not null)
            System.IO.File.WriteAllText(Path.Combine(data.FullName, Preferences.FileName), $"{{\"string\": {{\"Language\": \"{stored}\"}}}}");
        engine = new Runtime(new EngineSetup
        {
            ResourceRoot = resources.FullName,
            ScreenWidth = 540,
            ScreenHeight = 1080,
            Audio = time => new RecordingAudioBackend(time),
            Timers = _ => new VirtualTimers(),
            Prefs = new Preferences(data.FullName, diagnostics),
        });
        return Lang.Current;
    }

    /// <summary>
    /// This name hides System.IO.File within the class, so calls to that type are written out in
    /// full.
    /// </summary>
    private void File(string code, string content) =>
        System.IO.File.WriteAllText(Path.Combine(resources.FullName, LanguageFile.Folder, code + LanguageFile.Extension), content);

    private string[] Lines() => diagnostics.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
