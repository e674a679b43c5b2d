namespace DragonTiger.Engine.Prefs;

// The player's saved data: typed values by key, kept in one file and written through on every change.
//
// Durability is the point: every Set or Delete that changes a value is on disk before it returns (see
// AtomicFile), so a crash never costs the player a change they saw, and never leaves a torn file.
// A damaged file is moved aside with its readable entries kept (see PrefsFormat); a folder that cannot be
// written leaves the game playing from memory. Either way one line goes to the diagnostics writer.
public sealed class Preferences
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly TextWriter diagnostics;

    // Set when the existing file could not even be opened: saving would replace a file whose contents we never saw.
    private bool savingBlocked;
    private bool lastSaveFailed;

    public Preferences(string folder, TextWriter diagnostics)
        : this(folder, diagnostics, TimeProvider.System)
    {
    }

    internal Preferences(string folder, TextWriter diagnostics, TimeProvider clock)
    {
        FilePath = Path.Combine(Path.GetFullPath(folder), FileName);
        this.diagnostics = diagnostics;
        AtomicFile.DeleteLeftovers(FilePath);
        Load(clock);
    }

    public string FilePath { get; }

    // $XDG_DATA_HOME/<application>, or ~/.local/share/<application> when it is unset.
    public static string DefaultFolder(string applicationName) => DefaultFolder(
        Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        applicationName);

    // A relative XDG_DATA_HOME is invalid under the XDG base-directory rules and is ignored.
    internal static string DefaultFolder(string? xdgDataHome, string home, string applicationName)
    {
        var dataHome = string.IsNullOrEmpty(xdgDataHome) || !Path.IsPathRooted(xdgDataHome)
            ? Path.Combine(home, ".local", "share")
            : xdgDataHome;
        return Path.Combine(dataHome, applicationName);
    }

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0) => Get(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, value);

    // NaN and infinities have no JSON form; refusing them here beats a file the next start cannot read.
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
            throw new ArgumentOutOfRangeException(nameof(value), value, "Only finite floats can be saved.");
        Set(key, value);
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.Remove(key) || lastSaveFailed)
            Save();
    }

    private T Get<T>(string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out var value) && value is T typed ? typed : defaultValue;
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // An unchanged value still retries a save that failed, so a passing fault costs nothing.
        if (values.TryGetValue(key, out var old) && SameValue(old, value) && !lastSaveFailed)
            return;
        values[key] = value;
        Save();
    }

    // Floats compare by bits, so -0 replaces 0 and the file always holds exactly what was set.
    private static bool SameValue(object old, object value) => (old, value) switch
    {
        (float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b),
        _ => old.Equals(value),
    };

    private void Load(TimeProvider clock)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            savingBlocked = true;
            var reason = Directory.Exists(FilePath) ? "it is a folder, not a file" : e.Message;
            Report($"cannot read {FilePath} ({reason}); playing with defaults, and progress will not be saved so that the file stays as it is");
            return;
        }

        var read = PrefsFormat.Read(bytes);
        foreach (var (key, value) in read.Values)
            values[key] = value;
        if (read.Problems.Count == 0)
            return;

        var damage = read.Problems.Count == 1 ? read.Problems[0] : $"{read.Problems[0]}; and {read.Problems.Count - 1} more";
        var kept = values.Count == 0 ? "playing with defaults" : $"kept its {values.Count} readable entries";
        string aside;
        try
        {
            aside = AtomicFile.MoveAside(FilePath, clock.GetUtcNow());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            savingBlocked = true;
            Report($"{FilePath} is damaged ({damage}) and could not be moved aside ({e.Message}); {kept}, and progress will not be saved so that the file stays as it is");
            return;
        }
        Report($"{FilePath} is damaged ({damage}); {kept}; the original file is now {aside}");
        // The kept entries now live only in memory: write them back at once, before anything else can go wrong.
        if (values.Count > 0)
            Save();
    }

    private void Save()
    {
        if (savingBlocked)
            return;
        try
        {
            AtomicFile.Replace(FilePath, PrefsFormat.Write(values));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!lastSaveFailed)
                Report($"cannot write {FilePath} ({e.Message}); the game goes on, but progress will not be saved");
            lastSaveFailed = true;
            return;
        }
        if (lastSaveFailed)
            Report($"{FilePath} can be written again; progress is being saved");
        lastSaveFailed = false;
    }

    private void Report(string message)
    {
        diagnostics.WriteLine($"prefs: {message}");
        diagnostics.Flush();
    }
}
