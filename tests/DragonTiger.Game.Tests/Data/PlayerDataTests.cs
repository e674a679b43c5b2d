/*
 * Covers the wallet and the game state held by PlayerData, together with the events both send.
 * Each test gets its own headless host, and the constructor hooks recorders to the event bus, so a
 * test acts on the wallet and then compares the stored gold, the state and the recorded events.
 * Gold lives in the host's preferences, which can be kept in a folder and reopened by a second
 * host. The state tests rely on a new host starting the wallet at None.
 */
using DragonTiger.Engine.Hosting;
using DragonTiger.Game.Core;
using DragonTiger.Game.Data;

namespace DragonTiger.Game.Tests.Data;

public sealed class PlayerDataTests : IDisposable
{
    private static readonly string[] StateEvents = ["GameStart", "GameResume", "GamePause", "GameEnd"];

    private readonly HeadlessHost host = new();
    private readonly List<string> sent = [];
    private readonly List<(int Before, int After)> goldUpdates = [];

    public PlayerDataTests()
    {
        // The loop variable is fresh in each pass, so every listener records its own event name.
        foreach (var name in StateEvents)
            EventBus.AddEventListener(name, _ => sent.Add(name), this, false);
        EventBus.AddEventListener(GameEvents.UpdateGold.Name, args => goldUpdates.Add(GameEvents.UpdateGold.Read(args)), this, false);
    }

    public void Dispose() => host.Dispose();

    private static PlayerData Wallet => PlayerData.Instance;

    /// <summary>
    /// The fallback of -1 tells a key that was never written from a stored balance of 0.
    /// </summary>
    private int StoredGold => host.Engine.Prefs.GetInt(PrefKeys.GoldKey, -1);

    [Fact]
    public void A_fresh_store_holds_5000_and_a_change_by_zero_writes_and_announces_it()
    {
        // The field stays 0 until the balance is changed, and GetGold reports the starting 5000
        // without writing it; only AddGold creates the key.
        Assert.Equal(0, Wallet.gold);
        Assert.Equal(5000f, Wallet.GetGold());
        Assert.False(host.Engine.Prefs.HasKey(PrefKeys.GoldKey));

        Wallet.AddGold(0, true);
        Assert.Equal(5000, StoredGold);
        Assert.Equal([(5000, 5000)], goldUpdates);
    }

    /// <summary>
    /// With add false the amount is subtracted. A change may take the balance below 0 (100 - 300 =
    /// -200), but the top is held at the largest int: 0 minus int.MinValue is 2^31, one too many,
    /// where plain 32-bit arithmetic would wrap to a negative balance.
    /// </summary>
    [Theory]
    [InlineData(1000, -200, true, 800)]
    [InlineData(1000, 200, false, 800)]
    [InlineData(100, -300, true, -200)]
    [InlineData(int.MaxValue - 10, 400, true, int.MaxValue)]
    [InlineData(0, int.MinValue, false, int.MaxValue)]
    public void Gold_changes_are_stored_and_announced_with_the_balances_before_and_after(int stored, int amount, bool add, int expected)
    {
        host.Engine.Prefs.SetInt(PrefKeys.GoldKey, stored);
        Wallet.AddGold(amount, add);

        Assert.Equal(expected, StoredGold);
        Assert.Equal(expected, Wallet.gold);
        Assert.Equal([(stored, expected)], goldUpdates);
    }

    [Fact]
    public void A_stored_balance_below_0_is_read_as_0_and_play_goes_on_from_there()
    {
        host.Engine.Prefs.SetInt(PrefKeys.GoldKey, -500);

        Assert.Equal(0f, Wallet.GetGold());
        Wallet.AddGold(20, true);
        Assert.Equal(20, StoredGold);
        // The announced old balance is the 0 that was read, not the stored -500, so the sum is 0 +
        // 20.
        Assert.Equal([(0, 20)], goldUpdates);
    }

    [Fact]
    public void Every_change_reads_the_store_again_and_the_balance_outlives_the_game()
    {
        var folder = Directory.CreateTempSubdirectory("dragon-tiger-wallet-").FullName;
        try
        {
            using (var first = new HeadlessHost(dataDirectory: folder))
            {
                PlayerData.Instance.AddGold(-100, true);
                // Writing behind the wallet's back shows that the next change starts from the
                // store: 2000 - 100 = 1900, where a remembered balance would give 4800.
                first.Engine.Prefs.SetInt(PrefKeys.GoldKey, 2000);
                PlayerData.Instance.AddGold(-100, true);
            }

            // Declared inside the try block, so this host is disposed before the finally block
            // deletes its folder.
            using var second = new HeadlessHost(dataDirectory: folder);
            Assert.Equal(1900f, PlayerData.Instance.GetGold());
            Assert.False(PlayerData.Instance.giftPending);
            Assert.Equal(GameState.None, PlayerData.Instance.GetGameState());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The target state is reached in every row, even where no event is sent. Start sends
    /// GameResume only when coming from Pause, and Pause sends its event only when coming from
    /// Start.
    /// </summary>
    [Theory]
    [InlineData(GameState.None, GameState.Start, "GameStart")]
    [InlineData(GameState.None, GameState.End, "GameEnd")]
    [InlineData(GameState.None, GameState.Pause, "")]
    [InlineData(GameState.Start, GameState.None, "")]
    [InlineData(GameState.Start, GameState.End, "GameEnd")]
    [InlineData(GameState.Start, GameState.Pause, "GamePause")]
    [InlineData(GameState.End, GameState.None, "")]
    [InlineData(GameState.End, GameState.Start, "GameStart")]
    [InlineData(GameState.End, GameState.End, "")]
    [InlineData(GameState.End, GameState.Pause, "")]
    [InlineData(GameState.Pause, GameState.None, "")]
    [InlineData(GameState.Pause, GameState.Start, "GameResume")]
    [InlineData(GameState.Pause, GameState.End, "GameEnd")]
    public void State_changes_send_their_one_event_and_end_at_the_target(GameState from, GameState to, string expected)
    {
        ReachState(from);
        // Drops the events sent on the way to the starting state, so only the tested change is
        // compared.
        sent.Clear();
        Wallet.SetGameState(to);

        Assert.Equal(expected, string.Join(",", sent));
        Assert.Equal(to, Wallet.GetGameState());
    }

    [Fact]
    public void Handlers_see_the_old_state_except_for_game_end()
    {
        var seen = new List<string>();
        foreach (var name in StateEvents)
            EventBus.AddEventListener(name, _ => seen.Add($"{name}:{Wallet.GetGameState()}"), Wallet, false);

        Wallet.SetGameState(GameState.Start);
        Wallet.SetGameState(GameState.Pause);
        Wallet.SetGameState(GameState.Start);
        Wallet.SetGameState(GameState.End);
        // Start, pause and resume are sent before the state is stored, whereas the end is stored
        // first. Handlers that read the state depend on this order.
        Assert.Equal(["GameStart:None", "GamePause:Start", "GameResume:Pause", "GameEnd:End"], seen);
    }

    [Fact]
    public void A_start_handler_that_pauses_turns_the_start_into_a_resume()
    {
        // The handler runs while the state is still None, so its pause sends nothing but stores
        // Pause. The outer call then finds Pause and sends GameResume before it settles on Start.
        EventBus.AddEventListener(GameEvents.GameStart.Name, _ => Wallet.SetGameState(GameState.Pause), Wallet, false);
        Wallet.SetGameState(GameState.Start);

        Assert.Equal(["GameStart", "GameResume"], sent);
        Assert.Equal(GameState.Start, Wallet.GetGameState());
    }

    private static void ReachState(GameState state)
    {
        if (state == GameState.Pause)
            Wallet.SetGameState(GameState.Start);
        Wallet.SetGameState(state);
    }
}
