/*
 * Plays the whole game headless through StartedGame, tapping nodes by name, and checks start-up, a
 * full round, leaving mid-round, the gift for a balance too small to bet, and a tap just as
 * betting opens. xUnit builds the class anew for each test, so each has its own game. Results are
 * read from the stored gold, the labels, the sounds played so far and PlayerData.Instance. A bet
 * reaches the store at once, while the gold label is read only after 1.1 s.
 */
using DragonTiger.Engine.Graphics;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Cards;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Tests.App;

public sealed class StartUpTests : IDisposable
{
    private readonly StartedGame game = new();

    public void Dispose() => game.Dispose();

    private IEnumerable<string> Played => game.Host.Audio.Played;

    /// <summary>
    /// No test expects a balance of -1, so a key never written cannot pass for a real one.
    /// </summary>
    private int StoredGold => game.Host.Engine.Prefs.GetInt(PrefKeys.GoldKey, -1);

    [Fact]
    public void Start_up_opens_the_menu_bar_and_the_home_screen_with_the_music_playing()
    {
        Assert.NotNull(game.Find("UILayer").Find("MenuUI"));
        Assert.NotNull(game.Find("ViewLayer").Find("HomeView"));
        Assert.True(game.Find("currency").ActiveInHierarchy);
        Assert.False(game.Find("goHomeBtn").ActiveInHierarchy);
        Assert.Contains("Audios/bgm", Played);
        Assert.Equal(60, game.Host.Engine.Time.TargetFrameRate);
        game.Advance(1.1f);
        Assert.Equal("5000", game.Get<Label>("currencyText").Text);
    }

    [Fact]
    public void A_round_from_the_start_button_runs_through_the_player_bet_to_its_payout_and_the_next_round()
    {
        game.Click("startBtn");
        Assert.Null(game.Host.Scene.Find("HomeView"));
        Assert.True(game.Find("goHomeBtn").ActiveInHierarchy);
        Assert.Equal(GameState.Start, PlayerData.Instance.GetGameState());

        game.StepUntil("the versus pop to open", () => game.Host.Scene.Find("VsPop") is not null);
        Assert.False(game.Find("currency").ActiveInHierarchy);
        BettingOpens();
        Assert.True(game.Find("currency").ActiveInHierarchy);

        // The stake is 20, so 5000 becomes 4980.
        game.Click("dragonBet");
        Assert.Equal(4980, StoredGold);
        game.Advance(1.1f);
        Assert.Equal("4980", game.Get<Label>("currencyText").Text);

        var table = game.Get<GameManager>("Table");
        game.StepUntil("the cards to turn over (the flopcard sound)", () => Played.Contains("Audios/flopcard"));
        Assert.Equal("0", table.timeText.Text);
        // The test does not fix the deal, so the expected payout follows from the cards dealt; a
        // comparison of 1 is a dragon win.
        var dragonWins = CardDealer.CompareCards(table.Dealer.Dealt[0], table.Dealer.Dealt[1]) == 1;

        // The first round's pop is already gone, so this waits for the next round's, by which time
        // any payout is in the store.
        game.StepUntil("the versus pop to open", () => game.Host.Scene.Find("VsPop") is not null);
        // A win returns 40 on the stake of 20: 4980 + 40 = 5020. Without one the balance stays at
        // 4980.
        Assert.Equal(dragonWins ? 5020 : 4980, StoredGold);
        // Played keeps earlier sounds, so without a win the gold sound must not have come at any
        // point since start-up.
        Assert.Equal(dragonWins, Played.Contains("Audios/gold"));
        Assert.Equal("10", table.timeText.Text);
        Assert.Empty(game.Host.Faults);
    }

    [Fact]
    public void Going_home_mid_round_ends_the_game_and_the_next_visit_starts_a_fresh_round()
    {
        game.Click("startBtn");
        // The pop is also absent before it first opens; the 8 shows that the countdown is under
        // way.
        game.StepUntil("the versus pop to go and the countdown to show 8", () => game.Host.Scene.Find("VsPop") is null && game.Get<GameManager>("Table").timeText.Text == "8");

        game.Click("goHomeBtn");
        Assert.Equal(GameState.End, PlayerData.Instance.GetGameState());
        Assert.NotNull(game.Host.Scene.Find("HomeView"));
        Assert.Null(game.Host.Scene.Find("GameView"));
        Assert.False(game.Find("goHomeBtn").ActiveInHierarchy);

        game.Click("startBtn");
        Assert.Equal(GameState.Start, PlayerData.Instance.GetGameState());
        // The count is back at 10, not at the 8 it was left on.
        Assert.Equal("10", game.Get<GameManager>("Table").timeText.Text);
        game.StepUntil("the versus pop to open", () => game.Host.Scene.Find("VsPop") is not null);
        Assert.Empty(game.Host.Faults);
    }

    [Fact]
    public void A_bet_the_balance_cannot_cover_shows_a_tip_then_flies_the_gift_into_the_gold_display()
    {
        // 10 is below the stake of 20, so the tap on the area is refused.
        game.Host.Engine.Prefs.SetInt(PrefKeys.GoldKey, 10);
        game.Click("startBtn");
        BettingOpens();

        game.Click("dragonBet");
        // Single also fails if a second tip, such as the gift's, is already there.
        Assert.Equal("Insufficient coins", TipTexts().Single());
        game.StepUntil("the gift's coins to fly to the gold display", () => game.Find("goldIcon").ChildCount > 0);
        Assert.Contains("Emergency Gold Gift: +1,000 Coins!", TipTexts());
        Assert.InRange(game.Find("goldIcon").ChildCount, 17, 36);

        game.StepUntil("the gift's coins to land", () => game.Find("goldIcon").ChildCount == 0);
        // 10 + 1000 = 1010: the refused bet took nothing.
        Assert.Equal(1010, StoredGold);
        // 17 is the fewest coins accepted above, hence the fewest gold sounds.
        Assert.True(Played.Count(p => p == "Audios/gold") >= 17);
    }

    // The versus pop has come and gone and the mask under it has faded away, so the table takes taps.
    [Fact]
    public void A_tap_on_an_area_on_the_frame_betting_opens_places_the_bet()
    {
        game.Click("startBtn");
        var table = game.Get<GameManager>("Table");
        // BettingOpens would not do here: it waits for the mask to go, and the tap has to come
        // while the mask is still there.
        game.StepUntil("betting to open", () => table.Window.IsOpen);

        // The versus pop's mask is still fading out; it no longer takes the tap.
        Assert.True(game.Find("PopLayerMask").ActiveSelf);
        game.Click("dragonBet");
        Assert.Equal(4980, StoredGold);
    }

    private void BettingOpens()
    {
        // The pop must be seen first; the second condition alone could already hold before it
        // opens.
        game.StepUntil("the versus pop to open", () => game.Host.Scene.Find("VsPop") is not null);
        game.StepUntil("the versus pop and its mask to go", () => game.Host.Scene.Find("VsPop") is null && !game.Find("PopLayerMask").ActiveSelf);
    }

    /// <summary>
    /// The layer's first child is skipped as no tip; a later one must carry a TextTip with a label.
    /// </summary>
    private IEnumerable<string> TipTexts() =>
        game.Find("TipLayer").Children.Skip(1).Select(tip => tip.GetComponent<TextTip>()!.textLabel!.Text);
}
