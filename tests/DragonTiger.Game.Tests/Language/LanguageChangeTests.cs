/*
 * Switches language while screens and pops are open and checks that the nodes on show take the new
 * texts, pictures and key caps. Each test drives one StartedGame, stepping frames until a screen
 * or pop is ready before it reads anything. The helpers at the end find a node by name or path and
 * return its label's text or its picture's texture path, and throw when the node is missing, so a
 * renamed node fails the test.
 */
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Input;
using DragonTiger.Game.Data;
using DragonTiger.Game.Language;
using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Table.Rules;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Tests.Language;

/// <summary>A language chosen in the settings applies at once to everything open: the table under the pause
/// menu, the menu itself, the settings pop it opened, their key caps and their worded pictures.</summary>
public sealed class LanguageChangeTests : IDisposable
{
    private readonly StartedGame game = new();

    [Fact]
    public void A_language_chosen_in_the_settings_applies_at_once_to_every_open_screen_and_pop_and_back()
    {
        game.Click("startBtn");
        // The click only starts the change of screen, so frames are stepped until the table is the
        // top view. Looking for its nodes sooner could miss them.
        game.StepUntil("betting to open", () => Layer.inst!.GetTopView()?.Node.Name == "GameView");
        game.Host.PressKey(Key.P);
        game.StepUntil("the pause menu to open", () => Open("PausePop"));
        game.Click("settingsBtn");
        game.StepUntil("the settings to open over the menu", () => Open("SettingPop"));

        // The language is chosen by its button here, so this test covers the settings pop's own
        // handling as well. The other tests call Choose directly.
        game.Click("lang_ja");
        game.Host.Step();

        Assert.Equal("ja", game.Host.Engine.Prefs.GetString(PrefKeys.Language));
        // One text comes from each layer: the settings on top, the pause menu beneath it, and
        // below them the table, whose line about past rounds is checked next.
        Assert.Equal(("設定", "再開", "言語"), (Text("SettingPop", "title"), Text("PausePop", "resumeBtn/caption"), Text("SettingPop", "languageLabel")));
        Assert.Equal("ラウンドなし", Text("Table", "streakText"));
        // A worded picture is swapped for the one at the same path under the language's own
        // folder.
        Assert.Equal("Textures/lang/ja/table/area_dragon_title", Picture("dragonBetTitle"));
        Assert.Equal("Textures/lang/ja/ui/switch_on", Picture("bgmBtn/on"));

        game.Click("lang_en");
        game.Host.Step();

        // Going back matters as much as going there: the English texts must replace the Japanese
        // ones in the same open nodes.
        Assert.Equal(("Settings", "Resume", "No rounds yet"), (Text("SettingPop", "title"), Text("PausePop", "resumeBtn/caption"), Text("Table", "streakText")));
        // English pictures lie directly under Textures, with no language folder.
        Assert.Equal("Textures/table/area_dragon_title", Picture("dragonBetTitle"));
    }

    [Fact]
    public void A_key_cap_reads_as_keyboards_of_the_language_print_it_and_is_as_wide_as_its_name()
    {
        // The first cap is checked on the start screen, before a table exists.
        Lang.Current.Choose("es");
        Assert.Equal("Intro", Cap(game.Find("startBtn")));
        Lang.Current.Choose("en");
        game.Click("startBtn");
        game.StepUntil("betting to open", () => Layer.inst!.GetTopView()?.Node.Name == "GameView");
        var undo = game.Find("undoBtn").Find("keyHint")!;
        // The width is taken while the cap is in English, as the same node is measured again after
        // the change.
        var englishWidth = undo.SizeDelta.X;

        // No frame is stepped between the choice and the checks, so both the cap's text and its
        // width must change within this call.
        Lang.Current.Choose("es");

        Assert.Equal("Retr.", Cap(game.Find("undoBtn")));
        Assert.True(undo.SizeDelta.X > englishWidth);
    }

    [Fact]
    public void The_side_bets_panel_open_on_the_classic_table_reads_in_a_language_chosen_over_it()
    {
        // The rules are stored before the start button is clicked, so the table opens with the
        // classic ones.
        TableRules.Choose(game.Host.Engine.Prefs, classic: true);
        game.Click("startBtn");
        game.StepUntil("betting to open", () => Layer.inst!.GetTopView()?.Node.Name == "GameView");
        var panel = game.Find("sidePanelView").GetComponent<SidePanel>()!;
        panel.Toggle();
        // Toggle only sets the panel going, and the language must change while it is fully open.
        game.StepUntil("the side bets' panel to open", () => panel.IsOpen);

        // The panel's title, note and labels and the caption of the button that closes it must all
        // change within this call, since no frame follows before they are read.
        Lang.Current.Choose("es");

        Assert.Equal(
            ("Apuestas laterales", "20 – 500 cada una · el 7 pierde · hasta ronda 50", "BAJA", "A a 6", "Cerrar"),
            (Text("Table", "sidePanel/title"), Text("Table", "sidePanel/note"), Text("Table", "sidePanel/labels/DragonSmallName"),
                Text("Table", "sidePanel/labels/DragonSmallWinsOn"), Text("Table", "sideBetsBtn/caption")));
        Lang.Current.Choose("en");
        Assert.Equal(("SMALL", "Close"), (Text("Table", "sidePanel/labels/DragonSmallName"), Text("Table", "sideBetsBtn/caption")));
    }

    [Fact]
    public void The_odds_the_round_check_and_the_balance_chart_read_in_a_language_chosen_over_them()
    {
        game.Click("startBtn");
        game.StepUntil("betting to open", () => Layer.inst!.GetTopView()?.Node.Name == "GameView");
        // The task is discarded because the test itself steps the frames that opening needs, and
        // waits for the pop to show.
        _ = Layer.inst!.OpenUniDialogAsync("OddsPop", VIEWTYPE.Pop);
        game.StepUntil("the odds to open", () => Open("OddsPop"));

        // The odds were opened in English, so these texts have to be replaced in place.
        Lang.Current.Choose("es");
        game.Host.Step();

        Assert.Equal(
            ("Casa: una baraja nueva cada ronda", "Apuesta", "Retorno/100", "Dragón", "Empate"),
            (Text("OddsPop", "oddsHeading"), Text("OddsPop", "oddsHeader0"), Text("OddsPop", "oddsHeader3"), Text("OddsPop", "oddsName0"), Text("OddsPop", "oddsName2")));
        Assert.StartsWith("Retorno/100: lo que", Text("OddsPop", "oddsNote"));
        game.Get<BaseView>("OddsPop").Close();
        // The history and the session open with Spanish already chosen, which checks the texts
        // they are built with. Only the session is then switched while open.
        _ = Layer.inst.OpenUniDialogAsync("HistoryPop", VIEWTYPE.Pop);
        game.StepUntil("the history to open", () => Open("HistoryPop"));
        Assert.Equal("Repetir", Text("HistoryPop", "replayBtn/caption"));
        game.Get<BaseView>("HistoryPop").Close();
        _ = Layer.inst.OpenUniDialogAsync("SessionPop", VIEWTYPE.Pop);
        game.StepUntil("my session to open", () => Open("SessionPop"));
        Assert.Equal(
            ("Saldo de esta sesión", "Últimas 100", "Exportar", "Aún sin rondas jugadas"),
            (Text("SessionPop", "balanceCaption"), Text("SessionPop", "balanceToggleBtn/caption"), Text("SessionPop", "exportBtn/caption"), Text("SessionPop", "balanceHigh")));

        Lang.Current.Choose("en");
        game.Host.Step();

        Assert.Equal(("Balance this session", "Last 100", "Export"), (Text("SessionPop", "balanceCaption"), Text("SessionPop", "balanceToggleBtn/caption"), Text("SessionPop", "exportBtn/caption")));
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The first part of the path is searched for at any depth under the root, and the rest is
    /// followed from there: "sidePanel/labels/DragonSmallName" finds sidePanel, then
    /// labels/DragonSmallName beneath it.
    /// </summary>
    private string Text(string root, string path) =>
        game.Find(root).FindDeep(path.Split('/')[0]) is { } node && (path.Contains('/') ? node.Find(path[(path.IndexOf('/') + 1)..]) : node) is { } found
            ? found.GetComponent<Label>()!.Text
            : throw new InvalidOperationException($"No {path} under {root}");

    /// <summary>
    /// Works as Text does but searches the whole scene. The result is null when the image has no
    /// sprite.
    /// </summary>
    private string? Picture(string path) =>
        game.Host.Scene.Find(path.Split('/')[0]) is { } node && (path.Contains('/') ? node.Find(path[(path.IndexOf('/') + 1)..]) : node) is { } found
            ? found.GetComponent<Image>()!.Sprite?.Texture.Path
            : throw new InvalidOperationException($"No {path}");

    private static string Cap(Engine.Nodes.Node control) => control.Find("keyHint/cap/caption")!.GetComponent<Label>()!.Text;

    /// <summary>
    /// A pop counts as open only at a horizontal scale of exactly 1. One that is in the scene at
    /// another scale makes StepUntil go on stepping.
    /// </summary>
    private bool Open(string pop) => game.Host.Scene.Find(pop) is { LocalScale.X: 1f };
}
