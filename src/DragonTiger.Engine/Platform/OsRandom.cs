using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace DragonTiger.Engine.Platform;

/// <summary>
/// Bytes from the operating system's cryptographic generator. On Linux the runtime's generator goes through
/// the system's crypto library (OpenSSL), which a machine may lack, so the kernel is asked directly
/// (getrandom, which needs only libc). On Windows and macOS the runtime's generator already asks the system
/// itself.
/// </summary>
public static class OsRandom
{
    private const int Interrupted = 4;

    public static void Fill(Span<byte> bytes)
    {
        if (!OperatingSystem.IsLinux())
        {
            RandomNumberGenerator.Fill(bytes);
            return;
        }

        // Until the kernel's pool is first seeded the call waits; after that it never fails for a buffer this
        // small, but a signal may cut it short.
        while (!bytes.IsEmpty)
        {
            var got = GetRandom(ref MemoryMarshal.GetReference(bytes), (nuint)bytes.Length, 0);
            if (got > 0)
                bytes = bytes[(int)got..];
            else if (got < 0 && Marshal.GetLastPInvokeError() != Interrupted)
                throw new IOException($"getrandom failed with error {Marshal.GetLastPInvokeError()}");
        }
    }

    [DllImport("libc", EntryPoint = "getrandom", SetLastError = true)]
    private static extern nint GetRandom(ref byte buffer, nuint length, uint flags);
}
