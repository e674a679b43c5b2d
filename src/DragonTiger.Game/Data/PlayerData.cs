using DragonTiger.Engine;
using DragonTiger.Game.Core;

namespace DragonTiger.Game.Data;

/// <summary>
/// The player's gold, the game state and the emergency-gift flag. The stored balance under "GoldKey" is
/// the one source of truth: every change is written at once and announced as "UpdateGold" [before, after].
/// A stored balance below 0 reads as 0, with one line on the store's diagnostics.
/// The game state and the gift flag live in memory only.
/// </summary>
public sealed class PlayerData
{
    private const int StartingGold = 5000;

    private GameState gameState = GameState.None;
    private bool negativeReported;

    private PlayerData()
    {
    }

    public static PlayerData Instance => Runtime.Current.Singleton(() => new PlayerData());

    /// <summary>The balance as last read or written; 0 until then.</summary>
    public int gold { get; private set; }

    /// <summary>Set while an emergency gift is scheduled and not yet credited; the table owns it.</summary>
    public bool giftPending { get; set; }

    public float GetGold() => ReadGold();

    /// <summary>The stored balance in whole gold. A float carries whole numbers exactly only up to 2^24, so
    /// whatever accounts for the gold (the round log) reads this.</summary>
    public int ReadGold()
    {
        gold = StoredGold();
        return gold;
    }

    /// <summary>Adds <paramref name="amount"/> (or takes it away when <paramref name="add"/> is false) and
    /// announces the change, even a change by 0. The balance stops at the 32-bit limits instead of wrapping.</summary>
    public void AddGold(int amount, bool add)
    {
        var old = StoredGold();
        var changed = add ? (long)old + amount : (long)old - amount;
        var updated = (int)Math.Clamp(changed, int.MinValue, int.MaxValue);
        gold = updated;
        Runtime.Current.Prefs.SetInt(PrefKeys.GoldKey, updated);
        GameEvents.UpdateGold.Send(old, updated);
    }

    public GameState GetGameState() => gameState;

    /// <summary>Announces the change: "GameStart" before the state moves (unless resuming), "GameResume"
    /// and "GamePause" before it moves, "GameEnd" after. Handlers may change the state again.</summary>
    public void SetGameState(GameState state)
    {
        if (state == gameState)
            return;
        if (state == GameState.Start && gameState != GameState.Pause)
            GameEvents.GameStart.Send();

        if (state == GameState.Start && gameState == GameState.Pause)
        {
            GameEvents.GameResume.Send();
            gameState = GameState.Start;
        }
        else if (state == GameState.Pause && gameState == GameState.Start)
        {
            GameEvents.GamePause.Send();
        }
        else if (state == GameState.End && gameState != GameState.End)
        {
            gameState = GameState.End;
            GameEvents.GameEnd.Send();
        }

        if (gameState != state)
            gameState = state;
    }

    // No play ends below 0, so a balance there came from outside the game (or a bug); it plays as 0.
    private int StoredGold()
    {
        var prefs = Runtime.Current.Prefs;
        var stored = prefs.GetInt(PrefKeys.GoldKey, StartingGold);
        if (stored >= 0)
            return stored;
        if (!negativeReported)
            prefs.Report($"\"{PrefKeys.GoldKey}\" holds {stored}, below 0; the balance is read as 0");
        negativeReported = true;
        return 0;
    }
}
