using Raylib_cs;

namespace DragonTiger.Desktop.Rendering;

/// <summary>Counts the changes made to what the textures the renderer drew from hold: a texture or a font
/// unloaded (OpenGL may give its id to the next texture made, with other pixels) and a write into an atlas
/// page. A frame drawn after any of them is drawn whole: a quad that reads the same texture id at the same
/// place as in the frame before may now show other pixels.</summary>
internal static class TextureChanges
{
    public static long Count { get; private set; }

    public static void Note() => Count++;

    public static void Unload(Texture2D texture)
    {
        Note();
        Raylib.UnloadTexture(texture);
    }
}
