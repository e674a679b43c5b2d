using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using DragonTiger.Engine.Platform;
using DragonTiger.Engine.Timing;
using Raylib_cs;

namespace DragonTiger.Desktop.Hosting;

/// <summary>
/// Raylib's own warnings and errors, and the files it could not use, told in the engine's log rather than
/// on standard output: shown with DRAGON_TIGER_LOG=1, silent in play like the rest of the log. Raylib
/// hands over a C format string and its argument list; the C library's vsnprintf formats them into a
/// fixed buffer. Where no vsnprintf can be found the format string itself is logged, unformatted. The
/// audio thread reports too; its lines are handed to the main thread, where the log lives.
/// </summary>
internal static unsafe class RaylibLog
{
    private const int BufferSize = 512;

    private static readonly HashSet<string> reportedFiles = [];
    private static readonly List<(TraceLogLevel Level, string Line)> kept = [];
    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> format;
    private static Log? target;
    private static MainThreadQueue? mainThread;
    private static int mainThreadId;

    /// <summary>From here on raylib's lines are the host's: kept until <see cref="Attach"/> names the log, so
    /// none reaches standard output while the window opens and the first pictures decode. Call it on the main
    /// thread, before raylib's level is raised.</summary>
    public static void Capture()
    {
        mainThreadId = Environment.CurrentManagedThreadId;
        format = FindFormatter();
        Raylib.SetTraceLogCallback(&Write);
    }

    /// <summary>Raylib's lines go to <paramref name="log"/> from here on, at the levels raylib gives them, the
    /// ones kept since <see cref="Capture"/> first. Call it on the main thread.</summary>
    public static void Attach(Log log, MainThreadQueue queue)
    {
        lock (kept)
        {
            mainThread = queue;
            target = log;
            foreach (var (level, line) in kept)
                Tell(level, line);
            kept.Clear();
        }
    }

    /// <summary>Says once per file that raylib could not use it, and what stands in for it.</summary>
    public static void Unusable(string file, string what, string instead)
    {
        if (reportedFiles.Add(file))
            target?.Warning($"The {what} \"{file}\" cannot be used; {instead}.");
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        // Nothing may be thrown back into native code: a line that cannot be told is dropped.
        try
        {
            var line = "raylib: " + Format(text, args);
            if (Keep((TraceLogLevel)level, line))
                return;
            if (Environment.CurrentManagedThreadId == mainThreadId)
                Tell((TraceLogLevel)level, line);
            else
                mainThread?.Post(() => Tell((TraceLogLevel)level, line));
        }
        catch (Exception)
        {
        }
    }

    // Whether the line was kept for the log to come: false once the log has been named meanwhile.
    private static bool Keep(TraceLogLevel level, string line)
    {
        lock (kept)
        {
            if (target is not null)
                return false;
            kept.Add((level, line));
            return true;
        }
    }

    private static void Tell(TraceLogLevel level, string line)
    {
        switch (level)
        {
            case TraceLogLevel.Warning:
                target?.Warning(line);
                break;
            case TraceLogLevel.Error or TraceLogLevel.Fatal:
                target?.Error(line);
                break;
            default:
                target?.Message(line);
                break;
        }
    }

    private static string Format(sbyte* text, sbyte* args)
    {
        if (format is not null)
        {
            var buffer = stackalloc byte[BufferSize];
            var written = format(buffer, BufferSize, text, args);

            // Windows' _vsnprintf leaves a cut line unterminated.
            buffer[BufferSize - 1] = 0;
            if (written >= 0)
                return Marshal.PtrToStringUTF8((nint)buffer) ?? "";
        }

        return Marshal.PtrToStringUTF8((nint)text) ?? "";
    }

    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> FindFormatter()
    {
        string[] libraries = OperatingSystem.IsWindows() ? ["msvcrt.dll"]
            : OperatingSystem.IsMacOS() ? ["/usr/lib/libSystem.dylib"]
            : ["libc.so.6", "libc.so", "libc"];
        foreach (var library in libraries)
        {
            if (!NativeLibrary.TryLoad(library, out var handle))
                continue;
            if (NativeLibrary.TryGetExport(handle, "vsnprintf", out var function) || NativeLibrary.TryGetExport(handle, "_vsnprintf", out function))
                return (delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int>)function;
        }

        return null;
    }
}
