using DragonTiger.Engine;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Prefs;
using DragonTiger.Game.Core;
using DragonTiger.Game.Data;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Table;
using DragonTiger.Game.Ui;
using DragonTiger.Game.Ui.Keys;

namespace DragonTiger.Game.Screens.Game;

/// <summary>
/// The table's pause. Pausing stops game time (the engine's pause, which leaves the developer's freeze
/// alone), so the countdown, the robots and every flight, tween and timed call of the table stop where they
/// are and go on from there on resume: betting time is never lost, and the countdown cannot run out
/// meanwhile. The music fades down and the pause menu opens over the table. Its keys answer over any view
/// (the key router asks it last): P, or Start on a pad, pauses (unless a pop with its own close button is on
/// top) and resumes;
/// Escape pauses when there is no pop to close; so does the window going to the background, unless the
/// player turned that off. It lives on the game screen, so going home ends the pause.
/// </summary>
public sealed class TablePause : BaseBehaviour, IKeyMap, IPadMap
{
    // What paused the table, for the log line "Paused: ...".
    public const string ByKey = "key";
    public const string ByEscape = "escape";
    public const string ByFocus = "focus";

    /// <summary>The table it pauses, whose stakes decide whether going home asks first.</summary>
    public GameManager table = null!;

    /// <summary>The pause of the table on screen; null away from the table.</summary>
    public static TablePause? Current => Slot.pause;

    public bool IsPaused { get; private set; }

    private static Holder Slot => Runtime.Current.Singleton(() => new Holder());

    /// <summary>Whether the window going to the background pauses the table: on unless the player stored "False".</summary>
    public static bool PausesInBackground(Preferences prefs) =>
        !string.Equals(prefs.GetString(PrefKeys.PauseInBackground, "True"), "False", StringComparison.OrdinalIgnoreCase);

    public static void SetPausesInBackground(Preferences prefs, bool on) => prefs.SetString(PrefKeys.PauseInBackground, on ? "True" : "False");

    public void Pause(string cause = ByKey)
    {
        if (IsPaused)
            return;
        IsPaused = true;
        Engine.Time.Paused = true;
        AudioManager.FadeForPause(true);
        Engine.Log.Message("Paused: " + cause);
        _ = OpenMenu();
    }

    public void Resume()
    {
        if (!IsPaused)
            return;
        EndPause();
        Engine.Log.Message("Resumed");
        CloseMenu();
    }

    public void Toggle()
    {
        if (IsPaused)
            Resume();
        else
            Pause();
    }

    public bool OnKey(Key key)
    {
        switch (key)
        {
            case Key.P when PKeyActs():
                Toggle();
                return true;
            case Key.Escape:
                Pause(ByEscape);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Start on a pad is P.</summary>
    public bool OnPad(PadButton button) => button == PadButton.Start && OnKey(Key.P);

    protected override void OnCreate()
    {
        Slot.pause = this;
        KeyRouter.inst?.Join(this);
    }

    protected override void OnDestroy()
    {
        KeyRouter.inst?.Leave(this);
        if (Slot.pause == this)
            Slot.pause = null;
        if (IsPaused)
            EndPause();
    }

    // Paused, P resumes from under any pop opened over the menu. Playing, a pop the player answers with its
    // own close button keeps P to itself; the versus show has none.
    private bool PKeyActs() =>
        IsPaused || Layer.inst?.TopOpenPop() is not { } top || Layer.CloseButtonOf(top) is null;

    private void EndPause()
    {
        IsPaused = false;
        Engine.Time.Paused = false;
        AudioManager.FadeForPause(false);
    }

    private async Task OpenMenu()
    {
        await Layer.inst!.OpenUniDialogAsync(PausePopTemplate.Name, VIEWTYPE.Pop);

        // Resumed while the menu was on its way: it goes again at once.
        if (!IsPaused && !IsDestroyed)
            CloseMenu();
    }

    /// <summary>Closes the pause menu and whatever was opened over it (the rules, the settings, the leave
    /// question). A pop the menu covered (the versus show, say) is on top again at once, not when the menu
    /// has shrunk away: covered, it was put to sleep, and the round it belongs to plays on from now.</summary>
    private static void CloseMenu()
    {
        var layer = Layer.inst!;
        if (layer.FindOpenPop(PausePopTemplate.Path) is { } menu)
            layer.ClosePopsFrom(menu);
    }

    private sealed class Holder
    {
        public TablePause? pause;
    }
}
