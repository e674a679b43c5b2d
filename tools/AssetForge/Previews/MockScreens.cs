namespace DragonTiger.AssetForge.Previews;

/// <summary>The textures put together roughly as the game shows them, to judge whether they sit well side by side.</summary>
internal static class MockScreens
{
    public static void Write(string resourcesDir, string previewDir)
    {
    }
}
