/*
 * Drives the headless game from state to state and, at each, walks the scene tree comparing the
 * laid-out lines of active labels with their nodes' sizes. The theories take three routes: the
 * home screen, table and pops; the classic table with its side bets, rules and squeeze; and a
 * round played, then replayed. Each sets the language before loading the scene and loads the fonts
 * afterwards, from the language then current. Misfits gather in one set that is asserted empty
 * only at the end, so a failing case reports its whole route.
 */
using DragonTiger.Desktop.Rendering;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.App;
using DragonTiger.Game.Data;
using DragonTiger.Game.Language;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Table.Replay;
using DragonTiger.Game.Table.Rules;
using DragonTiger.Game.Table.Squeeze;
using DragonTiger.Game.Ui;

namespace DragonTiger.Desktop.Tests.Language;

/// <summary>
/// Every text of every screen and pop, in every language, measured with the game's own text layout and the
/// shipped fonts' advances against the box it is drawn in, in a portrait and a wide window: a text may
/// not be taller than its box, nor break inside a word (which only a word too long for the box does).
/// The game runs headless; the advances are the fonts' own, at the size the renderer draws them.
/// </summary>
public sealed class TextFitTests
{
    /// <summary>
    /// Seconds per simulated frame; a power of two, so adding frames up brings no rounding error.
    /// </summary>
    private const float Frame = 1f / 32f;

    // Raylib sizes a face by its line; the renderer scales every face to DejaVu Sans's (FontFiles.SizeFactor),
    // so an em is this fraction of the font size in any face.
    private const float EmPerSize = 2048f / (1901f + 483f);

    /// <summary>
    /// The first theory opens these in order and closes none itself. A pop missing from this list
    /// is not measured there.
    /// </summary>
    private static readonly string[] Pops =
    [
        SettingPopTemplate.Name, DetailsPopTemplate.Name, HistoryPopTemplate.Name, SessionPopTemplate.Name, PausePopTemplate.Name,
        LeavePopTemplate.Name, GetGoldPopTemplate.Name, SettlementPopTemplate.Name, RealityCheckPopTemplate.Name,
        LossLimitPopTemplate.Name, OnScreenKeyboardTemplate.Name,
        OddsPopTemplate.Name,
    ];

    /// <summary>
    /// Seven languages in two window shapes make 14 cases, shared by all three theories. A new
    /// language needs a row for each shape.
    /// </summary>
    public static TheoryData<string, int, int> Cases => new()
    {
        { "en", 540, 1080 }, { "es", 540, 1080 }, { "ja", 540, 1080 }, { "ko", 540, 1080 }, { "vi", 540, 1080 }, { "zh-Hans", 540, 1080 }, { "zh-Hant", 540, 1080 },
        { "en", 1600, 900 }, { "es", 1600, 900 }, { "ja", 1600, 900 }, { "ko", 1600, 900 }, { "vi", 1600, 900 }, { "zh-Hans", 1600, 900 }, { "zh-Hant", 1600, 900 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_text_fits_its_box(string code, int width, int height)
    {
        using var host = new HeadlessHost(screenWidth: width, screenHeight: height);
        host.Engine.Prefs.SetString(PrefKeys.Language, code);
        host.Engine.LoadScene(GameApp.Register(host.Engine));
        // Waits for the home view as well as the scene's name, so that its labels exist when they
        // are measured.
        host.StepUntil("the home screen", () => host.Scene.Name == "Game" && host.Scene.Find("HomeView") is not null, frameTime: Frame);
        var fonts = Fonts(Lang.Current.Font);
        // A label that stays on screen is measured again in later states; the set keeps one copy
        // of an identical message, and ordinal order keeps the report stable.
        var overflows = new SortedSet<string>(StringComparer.Ordinal);
        Measure(host, fonts, overflows);

        host.Click(host.Scene.Find("startBtn")!);
        host.StepUntil("the table", () => Layer.inst!.GetTopView()?.Node.Name == "GameView", frameTime: Frame);
        Measure(host, fonts, overflows);
        foreach (var pop in Pops)
        {
            // The returned task is not awaited: the steps below run the frames, and a scale of
            // exactly 1 is taken as the sign that the pop has finished opening.
            _ = Layer.inst!.OpenUniDialogAsync(pop, VIEWTYPE.Pop);
            host.StepUntil("the pop " + pop, () => host.Scene.Find(pop) is { LocalScale.X: 1f }, frameTime: Frame);
            Measure(host, fonts, overflows);
            // Hidden nodes are skipped by Measure, so a second page has to be turned to and
            // measured separately.
            if (host.Scene.Find(pop)!.GetComponent<DetailsPop>() is { } rules)
            {
                rules.TurnPage();
                Measure(host, fonts, overflows);
            }

            // Pops without this page give null and fall through.
            if (host.Scene.Find(pop)!.FindDeep("seeingAndLimits")?.GetComponent<SeeingAndLimitsPage>() is { } seeing)
            {
                seeing.TurnPage();
                Measure(host, fonts, overflows);
            }
        }

        Assert.True(overflows.Count == 0, string.Join("\n", overflows));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_text_of_the_classic_table_its_side_bets_its_rules_and_its_squeeze_fits_its_box(string code, int width, int height)
    {
        using var host = new HeadlessHost(screenWidth: width, screenHeight: height);
        host.Engine.Prefs.SetString(PrefKeys.Language, code);
        // Both choices go into the preferences before the scene loads, as the language does, so
        // the table is built with them already set.
        TableRules.Choose(host.Engine.Prefs, classic: true);
        SqueezeSetting.Choose(host.Engine.Prefs, on: true);
        host.Engine.LoadScene(GameApp.Register(host.Engine));
        host.StepUntil("the home screen", () => host.Scene.Name == "Game" && host.Scene.Find("HomeView") is not null, frameTime: Frame);
        host.Click(host.Scene.Find("startBtn")!);
        host.StepUntil("the table", () => Layer.inst!.GetTopView()?.Node.Name == "GameView", frameTime: Frame);
        var panel = host.Scene.Find("sidePanelView")!.GetComponent<SidePanel>()!;
        // Toggle only starts the change; IsOpen tells when the panel can be measured.
        panel.Toggle();
        host.StepUntil("the side bets' panel", () => panel.IsOpen, frameTime: Frame);
        var fonts = Fonts(Lang.Current.Font);
        var overflows = new SortedSet<string>(StringComparer.Ordinal);
        Measure(host, fonts, overflows);

        // The classic rules and their page of the side bets and the payouts.
        _ = Layer.inst!.OpenUniDialogAsync(DetailsPopTemplate.Name, VIEWTYPE.Pop);
        host.StepUntil("the rules", () => host.Scene.Find(DetailsPopTemplate.Name) is { LocalScale.X: 1f }, frameTime: Frame);
        Measure(host, fonts, overflows);
        // The payouts are another page of the pop already open, so no new opening has to be waited
        // for.
        host.Scene.Find(DetailsPopTemplate.Name)!.GetComponent<DetailsPop>()!.TurnToPayouts();
        Measure(host, fonts, overflows);

        // The squeeze's hint under the Tiger's card, shown only while the card waits to be peeled.
        host.Scene.Find(DetailsPopTemplate.Name)!.GetComponent<BaseView>()!.Close();
        // The hint must be active and not merely present: Measure passes over inactive nodes, so a
        // hidden hint would go unmeasured without any failure.
        host.StepUntil("the squeeze", () => host.Scene.Find("grip")?.Find("hint") is { ActiveInHierarchy: true }, frameTime: Frame);
        Measure(host, fonts, overflows);

        // The odds with the side bets under the main bets.
        _ = Layer.inst!.OpenUniDialogAsync(OddsPopTemplate.Name, VIEWTYPE.Pop);
        host.StepUntil("the odds", () => host.Scene.Find(OddsPopTemplate.Name) is { LocalScale.X: 1f }, frameTime: Frame);
        Measure(host, fonts, overflows);

        Assert.True(overflows.Count == 0, string.Join("\n", overflows));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_text_of_a_round_replayed_fits_its_box(string code, int width, int height)
    {
        using var host = new HeadlessHost(screenWidth: width, screenHeight: height);
        host.Engine.Prefs.SetString(PrefKeys.Language, code);
        host.Engine.LoadScene(GameApp.Register(host.Engine));
        host.StepUntil("the home screen", () => host.Scene.Name == "Game" && host.Scene.Find("HomeView") is not null, frameTime: Frame);
        host.Click(host.Scene.Find("startBtn")!);
        var gold = PlayerData.Instance.gold;
        // The condition itself clicks, so the bet is clicked again at each check until the gold
        // drops, which shows that a stake was taken.
        host.StepUntil("a stake on the Dragon", () =>
        {
            host.Click(host.Scene.Find("dragonBet")!);
            return PlayerData.Instance.gold < gold;
        }, frameTime: Frame);
        // Noted after the stake, so a higher version means that the ledger has changed since then.
        // The history opened next needs a recorded round to offer a replay button.
        var version = RoundLedger.Instance.Version;
        host.StepUntil("the round's line", () => RoundLedger.Instance.Version > version, maxSeconds: 40f, frameTime: Frame);
        _ = Layer.inst!.OpenUniDialogAsync(HistoryPopTemplate.Name, VIEWTYPE.Pop);
        host.StepUntil("the history", () => host.Scene.Find(HistoryPopTemplate.Name) is { LocalScale.X: 1f }, frameTime: Frame);
        host.Click(host.Scene.Find("replayBtn")!);
        host.StepUntil("the replay", () => host.Scene.Find(ReplayViewTemplate.Name) is not null, frameTime: Frame);
        var fonts = Fonts(Lang.Current.Font);
        var overflows = new SortedSet<string>(StringComparer.Ordinal);
        Measure(host, fonts, overflows);

        var replay = host.Scene.Find(ReplayViewTemplate.Name)!.GetComponent<ReplayView>()!;
        // The replay is measured at both ends, as it starts and once finished, because its labels
        // can differ between the two.
        host.StepUntil("the replay to end", () => replay.Finished, maxSeconds: 10f, frameTime: Frame);
        Measure(host, fonts, overflows);

        Assert.True(overflows.Count == 0, string.Join("\n", overflows));
    }

    /// <summary>
    /// Both faces are parsed from disk on each call, so a test calls this once and reuses the pair.
    /// A bold file must be found: a null path makes the file read throw.
    /// </summary>
    private static (FontAdvances Regular, FontAdvances Bold) Fonts(string? family)
    {
        var files = FontFiles.Find(null, family, "");
        return (new FontAdvances(files.Regular), new FontAdvances(files.Bold!));
    }

    private static void Measure(HeadlessHost host, (FontAdvances Regular, FontAdvances Bold) fonts, SortedSet<string> overflows)
    {
        // The roots are read afresh on each call, so nodes added since the last measurement are
        // included.
        foreach (var root in host.Scene.Roots)
            Measure(root, fonts, overflows);
    }

    /// <summary>
    /// Checks one node's label, then its children. An inactive node ends the walk for its whole
    /// subtree, so a text is covered only if the test has brought it on screen.
    /// </summary>
    private static void Measure(Node node, (FontAdvances Regular, FontAdvances Bold) fonts, SortedSet<string> overflows)
    {
        if (!node.ActiveInHierarchy)
            return;
        // Empty texts and sizes of zero or less have nothing to lay out, but the node's children
        // are still visited.
        if (node.GetComponent<Label>() is { Text.Length: > 0, FontSize: > 0f } label)
        {
            var box = node.Size;
            var pen = new Pen(label.Bold ? fonts.Bold : fonts.Regular, label.FontSize);
            var lines = new List<TextLine>();
            var size = label.FontSize;
            // A shrinking label is broken with 0 in place of the box's width, then its size is
            // brought down to that width, so the height below is judged at the reduced size.
            if (label.ShrinkToFit)
            {
                TextLayout.BreakLines(label.Text, 0f, pen, lines);
                size = TextLayout.ShrunkSize(lines, size, box.X);
            }
            else
            {
                TextLayout.BreakLines(label.Text, box.X, pen, lines);
            }

            // The first line takes the font size and each further one the size times the line
            // spacing: three lines at size 40 take 40 + 80 × LineSpacing. The check allows one
            // unit over the box.
            var tall = size + (lines.Count - 1) * size * TextLayout.LineSpacing;
            if (tall > box.Y + 1f)
                overflows.Add($"{node.Name} \"{label.Text}\": {lines.Count} lines {tall:0} tall in a box {box.Y:0} tall");
            // The last line ends with the text, so no break follows it.
            foreach (var line in lines.SkipLast(1))
            {
                var next = line.Start + line.Length;
                // Looks at the first character after the line. "Dragon Tiger" broken at 6 meets a
                // space and passes; broken at 3 it meets "g" after "a" and is reported. A break
                // beside an ideographic character is allowed, as such text has no spaces to break
                // at.
                if (next < label.Text.Length && label.Text[next] is not (' ' or '\n') && !Ideographic(label.Text[next]) && !Ideographic(label.Text[next - 1]))
                    overflows.Add($"{node.Name} \"{label.Text}\": a word broken at {next}, too long for a box {box.X:0} wide");
            }
        }

        foreach (var child in node.Children)
            Measure(child, fonts, overflows);
    }

    /// <summary>
    /// Spans CJK punctuation, kana, the common ideographs and the full-width forms. Hangul
    /// syllables start at U+AC00, outside both ranges, so Korean words must stay whole like Latin
    /// ones.
    /// </summary>
    private static bool Ideographic(char c) => c is >= '\u3000' and <= '\u9FFF' or >= '\uFF00' and <= '\uFFEF';

    private readonly struct Pen(FontAdvances font, float fontSize) : ITextAdvance
    {
        /// <summary>
        /// Ems times the font size times about 0.859: a character half an em wide at size 40
        /// advances about 17.2.
        /// </summary>
        public float Of(int codepoint) => font.Em(codepoint) * fontSize * EmPerSize;
    }
}
