/*
 * Asks CoreFoundation for the user's ordered language list and returns the first entry as a
 * managed string, or null when there is no list, no entry, or the entry does not fit the buffer.
 */
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace DragonTiger.Desktop.Hosting;

/// <summary>macOS's first preferred language ("zh-Hans-CN"), as System Settings → Language &amp; Region
/// orders them; .NET's own culture follows the region's formats instead.</summary>
[SupportedOSPlatform("macos")]
internal static partial class ApplePreferredLanguage
{
    private const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";
    private const uint Utf8 = 0x08000100;

    public static string? First()
    {
        var languages = CFLocaleCopyPreferredLanguages();
        if (languages == 0)
            return null;
        try
        {
            if (CFArrayGetCount(languages) == 0)
                return null;
            // The size includes the terminating zero, so at most 127 bytes of text fit. The zero's
            // index is the text's length: 10 for "zh-Hans-CN".
            var buffer = new byte[128];
            return CFStringGetCString(CFArrayGetValueAtIndex(languages, 0), buffer, buffer.Length, Utf8)
                ? System.Text.Encoding.UTF8.GetString(buffer, 0, Array.IndexOf(buffer, (byte)0))
                : null;
        }
        finally
        {
            // The Copy call made this array ours to release, on every path. The string inside is
            // only borrowed from it, so it has to be converted before this point.
            CFRelease(languages);
        }
    }

    [LibraryImport(CoreFoundation)]
    private static partial nint CFLocaleCopyPreferredLanguages();

    [LibraryImport(CoreFoundation)]
    private static partial nint CFArrayGetCount(nint array);

    [LibraryImport(CoreFoundation)]
    private static partial nint CFArrayGetValueAtIndex(nint array, nint index);

    [LibraryImport(CoreFoundation)]
    [return: MarshalAs(UnmanagedType.U1)]
    private static partial bool CFStringGetCString(nint text, [Out] byte[] buffer, nint size, uint encoding);

    [LibraryImport(CoreFoundation)]
    private static partial void CFRelease(nint value);
}
