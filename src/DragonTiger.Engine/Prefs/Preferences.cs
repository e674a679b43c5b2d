using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using DragonTiger.Engine.Platform;

namespace DragonTiger.Engine.Prefs;

// The player's saved data: typed values by key, kept in one file and written through on every change.
//
// Durability is the point: every Set or Delete that changes a value is on disk before it returns (see
// AtomicFile), so a crash never costs the player a change they saw, and never leaves a torn file. Values
// that change together in one call (a round's totals) may share one write: inside a Batch they reach the
// disk when it ends, before that call returns.
// One process at a time owns the folder (see FolderLock): a second store on it fails at once, before it
// reads or tidies anything, and nothing is ever written without the lock, which is asked before each write
// to be still the folder's (see HoldFolder).
// A damaged file is moved aside with its readable entries kept (see PrefsFormat); a folder that cannot be
// written, or no folder at all, leaves the game playing from memory. Either way one line goes to the
// diagnostics writer.
public sealed class Preferences : IDisposable
{
    public const string FileName = "prefs.json";

    /// <summary>Beside the file: the game that holds the folder keeps this open, locked (see FolderLock).</summary>
    public const string LockFileName = "prefs.lock";

    // A file this large was not written by the game; reading and rewriting it on every bet would stall frames.
    public const int MaxFileBytes = 1024 * 1024;

    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly TextWriter diagnostics;
    private readonly string? folder;
    private FolderLock? folderLock;
    private bool disposed;

    // Where saves go: the file itself, or the final target when the file is a symbolic link.
    private string? target;

    // Set when the existing file could not even be opened: saving would replace a file whose contents we never saw.
    private bool savingBlocked;
    private bool lastSaveFailed;
    private int batchDepth;
    private bool savedInBatch;

    /// <summary>Opens the store in <paramref name="folder"/>; with null there is no folder, and the store
    /// keeps everything in memory. Throws <see cref="DataFolderInUseException"/> when another process
    /// holds the folder.</summary>
    public Preferences(string? folder, TextWriter diagnostics)
        : this(folder, diagnostics, TimeProvider.System)
    {
    }

    internal Preferences(string? folder, TextWriter diagnostics, TimeProvider clock)
    {
        this.diagnostics = diagnostics;
        if (folder is null)
        {
            savingBlocked = true;
            Report("there is no usable data folder (no absolute application data folder, home folder or XDG_DATA_HOME); the game goes on, but progress will not be saved");
            return;
        }

        this.folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(this.folder, FileName);
        target = FinalTarget(FilePath);
        try
        {
            folderLock = FolderLock.Take(this.folder);
            // Only the folder's owner may tidy it: another game's temp file may be mid-write.
            AtomicFile.DeleteLeftovers(target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException && e is not DataFolderInUseException)
        {
            // A folder that cannot hold a lock cannot be written either; the first save says so.
        }

        Load(clock);
    }

    /// <summary>The preferences file in the data folder; null when there is no folder.</summary>
    public string? FilePath { get; }

    /// <summary>The store for <paramref name="applicationName"/>: in <paramref name="dataDirectory"/>, or by
    /// default in the user's data folder (see <see cref="DefaultFolder(string)"/>).</summary>
    public static Preferences Open(string applicationName, string? dataDirectory, TextWriter diagnostics) =>
        new(dataDirectory ?? DefaultFolder(applicationName), diagnostics);

    /// <summary>The folder for <paramref name="applicationName"/> in this OS's own place for application
    /// data: %APPDATA% on Windows, ~/Library/Application Support on macOS, $XDG_DATA_HOME or else
    /// ~/.local/share elsewhere. Null when that names no absolute folder (a home folder that does not exist
    /// reads as none).</summary>
    public static string? DefaultFolder(string applicationName) => DefaultFolder(
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux,
        Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        applicationName);

    // Decided from the values alone, with the rules of the OS named (not the one running), so every OS's
    // rule can be checked anywhere. A relative XDG_DATA_HOME is invalid under the XDG base-directory rules
    // and is ignored. A relative folder would mean another save in every folder the game starts from, so
    // there is never one.
    internal static string? DefaultFolder(OSPlatform os, string? xdgDataHome, string? appData, string? home, string applicationName)
    {
        if (os == OSPlatform.Windows)
            return IsAbsolute(os, appData) ? Join(os, appData, applicationName) : null;
        if (os == OSPlatform.OSX)
            return IsAbsolute(os, home) ? Join(os, home, "Library", "Application Support", applicationName) : null;
        if (IsAbsolute(os, xdgDataHome))
            return Join(os, xdgDataHome, applicationName);
        return IsAbsolute(os, home) ? Join(os, home, ".local", "share", applicationName) : null;
    }

    // A drive and its root (C:\) or a network share (\\server\share) on Windows; a path from / elsewhere.
    private static bool IsAbsolute(OSPlatform os, [NotNullWhen(true)] string? path) => os == OSPlatform.Windows
        ? path is [_, ':', '\\' or '/', ..] && char.IsAsciiLetter(path[0]) || path is ['\\', '\\', _, ..]
        : path is ['/', ..];

    private static string Join(OSPlatform os, string root, params string[] names)
    {
        var separator = os == OSPlatform.Windows ? '\\' : '/';
        return string.Join(separator, [root.TrimEnd(separator, '/'), .. names]);
    }

    /// <summary>Until the returned scope is disposed, changes are written once, together, when it ends; a
    /// scope inside another adds to the outer one.</summary>
    public SaveBatch Batch()
    {
        batchDepth++;
        return new SaveBatch(this);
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

    /// <summary>Says one line about the player's stored data, where the store says its own.</summary>
    public void Report(string message)
    {
        diagnostics.WriteLine($"prefs: {message}");
        diagnostics.Flush();
    }

    /// <summary>Releases the folder for the next game; nothing can be saved after this.</summary>
    public void Dispose()
    {
        disposed = true;
        folderLock?.Dispose();
        folderLock = null;
    }

    // A link is written through, so the file the player linked to stays the one that is kept up to date.
    private static string FinalTarget(string path)
    {
        try
        {
            return File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No file yet, or a loop of links: reading the path itself finds that out and says so.
            return path;
        }
    }

    private void Load(TimeProvider clock)
    {
        PrefsFormat.ReadResult read;
        // What a damaged file moves aside: the regular file holding the data, wherever a link led, but never
        // anything else a link leads to (a device or a pipe is not the player's to move).
        var damaged = target!;
        try
        {
            if (File.Exists(damaged) && !RegularFile.Exists(damaged))
            {
                read = PrefsFormat.ReadResult.Unreadable("it is empty or not a regular file");
                damaged = FilePath!;
            }
            else
            {
                read = ReadAtMost(damaged, MaxFileBytes);
            }
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            savingBlocked = true;
            var reason = Directory.Exists(damaged) ? "it is a folder, not a file" : e.Message;
            Report($"cannot read {FilePath} ({reason}); playing with defaults, and progress will not be saved so that the file stays as it is");
            return;
        }

        foreach (var (key, value) in read.Values)
            values[key] = value;
        if (read.Problems.Count == 0)
            return;

        var damage = read.Problems.Count == 1 ? read.Problems[0] : $"{read.Problems[0]}; and {read.Problems.Count - 1} more";
        var kept = values.Count == 0 ? "playing with defaults" : $"kept its {values.Count} readable entries";
        string aside;
        try
        {
            folderLock ??= FolderLock.Take(folder!);
            aside = AtomicFile.MoveAside(damaged, clock.GetUtcNow());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            savingBlocked = true;
            Report($"{FilePath} is damaged ({damage}) and could not be moved aside ({e.Message}); {kept}, and progress will not be saved so that the file stays as it is");
            return;
        }
        if (damaged == FilePath)
            target = FilePath;
        Report($"{FilePath} is damaged ({damage}); {kept}; the original file is now {aside}");
        // The kept entries now live only in memory: write them back at once, before anything else can go wrong.
        if (values.Count > 0)
            Save();
    }

    private static PrefsFormat.ReadResult ReadAtMost(string path, int maxBytes)
    {
        using var stream = RegularFile.Open(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > maxBytes)
            return PrefsFormat.ReadResult.Unreadable($"it holds {stream.Length} bytes, more than the {maxBytes} a preferences file may hold");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return PrefsFormat.Read(bytes);
    }

    private void EndBatch()
    {
        if (--batchDepth > 0 || !savedInBatch)
            return;
        savedInBatch = false;
        Save();
    }

    private void Save()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (batchDepth > 0)
        {
            savedInBatch = true;
            return;
        }

        if (savingBlocked)
            return;
        try
        {
            HoldFolder();
            AtomicFile.Replace(target!, PrefsFormat.Write(values));
        }
        catch (DataFolderInUseException)
        {
            savingBlocked = true;
            Report($"another game now holds {folder}; progress is no longer saved here, so that the other game's stays as it is");
            return;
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

    // Asked before every write: a lock file deleted while the game runs (alone or with its folder) lets a
    // second game lock a fresh one, and saving on from memory would undo that game's changes. A fresh lock
    // nobody holds is taken back; one another game holds throws DataFolderInUseException.
    private void HoldFolder()
    {
        if (folderLock?.IsTheFolders() == true)
            return;
        var taken = FolderLock.Take(folder!);
        if (folderLock is not null)
            Report($"the lock file in {folder} was deleted while the game ran; it is made again and held");
        folderLock?.Dispose();
        folderLock = taken;
    }

    /// <summary>The scope of a <see cref="Batch"/>: disposing it writes what changed within it.</summary>
    public readonly struct SaveBatch : IDisposable
    {
        private readonly Preferences? prefs;

        internal SaveBatch(Preferences prefs) => this.prefs = prefs;

        public void Dispose() => prefs?.EndBatch();
    }
}
