namespace DragonTiger.Game.Data;

/// <summary>
/// Every key of the preferences file, with the kind of value stored under it. The strings are what files
/// on players' disks hold: a key is never renamed, and a key no longer read is still never reused for
/// something else. The desktop host keeps its window here too, so the file's whole vocabulary is one list.
/// </summary>
public static class PrefKeys
{
    /// <summary>int: the player's gold.</summary>
    public const string GoldKey = "GoldKey";

    /// <summary>int: the net gold of every round since the first start.</summary>
    public const string LifetimeNet = "LifetimeNet";

    /// <summary>int: the best single round's gain ever.</summary>
    public const string BiggestWin = "BiggestWin";

    /// <summary>string "True"/"False": the music switched off.</summary>
    public const string BgmSwitch = "BgmSwitch";

    /// <summary>string "True"/"False": the sound effects switched off.</summary>
    public const string SfxSwitch = "SfxSwitch";

    /// <summary>string "True"/"False": both switched together (the M key); written beside the two, read by nothing.</summary>
    public const string SoundSwitch = "SoundSwitch";

    /// <summary>float 0..1: the music's volume.</summary>
    public const string BgmVolume = "BgmVolume";

    /// <summary>float 0..1: the sound effects' volume.</summary>
    public const string SfxVolume = "SfxVolume";

    /// <summary>string "True"/"False": the music plays on while the window is in the background.</summary>
    public const string BgmInBackground = "BgmInBackground";

    /// <summary>string "True"/"False": the table pauses while the window is in the background.</summary>
    public const string PauseInBackground = "PauseInBackground";

    /// <summary>string "house" or "classic": the table's rules.</summary>
    public const string TableRules = "TableRules";

    /// <summary>string "normal" or "fast": how quickly a round plays around its betting.</summary>
    public const string RoundSpeed = "RoundSpeed";

    /// <summary>string "True"/"False": under the classic rules the player peels the Tiger's card open.</summary>
    public const string Squeeze = "Squeeze";

    /// <summary>string: the last results, one letter a round.</summary>
    public const string RoundHistory = "RoundHistory";

    /// <summary>string: the player's part of every round's seeds.</summary>
    public const string ClientSeed = "ClientSeed";

    /// <summary>int: the last round's number with the client seed in use.</summary>
    public const string RoundNonce = "RoundNonce";

    /// <summary>string "nonce serverSeed clientSeed": the classic shoe whose seed the round log has not revealed yet.</summary>
    public const string OpenShoe = "OpenShoe";

    /// <summary>string "standard" or "colourblind": the colours of the sides on the roads, the counts, the glow and the net result.</summary>
    public const string Palette = "Palette";

    /// <summary>string "True"/"False": no shaking, bursting or shimmering, and simple flights and flips.</summary>
    public const string ReducedMotion = "ReducedMotion";

    /// <summary>int: minutes of play between reality checks, 0 for none.</summary>
    public const string RealityCheckMinutes = "RealityCheckMinutes";

    /// <summary>int: the session's loss at which betting stops, 0 for no limit.</summary>
    public const string SessionLossLimit = "SessionLossLimit";

    /// <summary>int: the window's windowed place and size, in screen pixels.</summary>
    public const string WindowX = "WindowX";

    /// <inheritdoc cref="WindowX"/>
    public const string WindowY = "WindowY";

    /// <inheritdoc cref="WindowX"/>
    public const string WindowWidth = "WindowWidth";

    /// <inheritdoc cref="WindowX"/>
    public const string WindowHeight = "WindowHeight";

    /// <summary>int 1 or 0: the window was closed fullscreen.</summary>
    public const string WindowFullscreen = "WindowFullscreen";

    /// <summary>int: the clicks counted by the desktop's window check scene.</summary>
    public const string DemoClicks = "DemoClicks";
}
