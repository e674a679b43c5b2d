using System.Runtime.InteropServices;

namespace DragonTiger.Desktop.Rendering;

/// <summary>
/// The OpenGL calls raylib does not offer: making a texture whose levels are capped before they are made,
/// writing into one mipmap level of a texture, and capping the levels a texture samples. All are OpenGL 1.x,
/// exported by the system's OpenGL library on every desktop (and shared with the context raylib made), so
/// no extension loader is needed. The last two act on the texture raylib binds with <c>rlEnableTexture</c>.
/// </summary>
internal static unsafe class OpenGlTextures
{
    private const int Texture2D = 0x0DE1;
    private const int MaxLevel = 0x813D;
    private const int Rgba = 0x1908;
    private const int Rgba8 = 0x8058;
    private const int UnsignedByte = 0x1401;

    internal static readonly nint Library = Load();
    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexSubImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)NativeLibrary.GetExport(Library, "glTexSubImage2D");

    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)NativeLibrary.GetExport(Library, "glTexImage2D");

    private static readonly delegate* unmanaged<int, uint*, void> GenTextures =
        (delegate* unmanaged<int, uint*, void>)NativeLibrary.GetExport(Library, "glGenTextures");

    private static readonly delegate* unmanaged<int, uint, void> BindTexture =
        (delegate* unmanaged<int, uint, void>)NativeLibrary.GetExport(Library, "glBindTexture");

    private static readonly delegate* unmanaged<int, int, int, void> TexParameteri =
        (delegate* unmanaged<int, int, int, void>)NativeLibrary.GetExport(Library, "glTexParameteri");

    /// <summary>A new RGBA texture of <paramref name="size"/> × <paramref name="size"/> with
    /// <paramref name="levels"/> mipmap levels and nothing written in them; its id. With the cap set before
    /// the levels are made, a software rasteriser makes room for those levels once, not for a full chain
    /// that it then makes again (a 2048 page: 18 ms instead of 26).</summary>
    public static uint NewTexture(int size, int levels)
    {
        uint id;
        GenTextures(1, &id);
        BindTexture(Texture2D, id);
        LimitLevels(levels - 1);
        for (var k = 0; k < levels; k++)
            TexImage2D(Texture2D, k, Rgba8, size >> k, size >> k, 0, Rgba, UnsignedByte, null);
        BindTexture(Texture2D, 0);
        return id;
    }

    /// <summary>Writes RGBA rows into level <paramref name="level"/> of the bound texture.</summary>
    public static void WriteLevel(int level, int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        fixed (byte* pixels = rgba)
            TexSubImage2D(Texture2D, level, x, y, width, height, Rgba, UnsignedByte, pixels);
    }

    /// <summary>Samples the bound texture from levels up to <paramref name="level"/> only.</summary>
    public static void LimitLevels(int level) => TexParameteri(Texture2D, MaxLevel, level);

    private static nint Load()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out var handle))
                return handle;
        }

        throw new DllNotFoundException("The system's OpenGL library was not found.");
    }
}
