using DragonTiger.Engine.Graphics;
using Raylib_cs;
using Material = DragonTiger.Engine.Graphics.Material;

namespace DragonTiger.Desktop.Rendering;

/// <summary>
/// Fragment shaders for the engine's materials, by shader name: "Shaders/Grey" is the file
/// Shaders/Grey.fs under the resource root, compiled on first use. A name without a file (such as the
/// stock "Sprites/Default") draws with the default shader. Each frame hands the shader the material's
/// current floats and textures, so values a component animates show at once.
/// </summary>
public sealed class MaterialShaders(string resourceRoot, TextureCache textures) : IDisposable
{
    private readonly Dictionary<string, Shader?> shaders = [];
    private readonly Dictionary<(uint Shader, string Name), int> locations = [];
    private Material? current;
    private bool shaderBound;

    /// <summary>
    /// Makes the material's shader the one the next quads draw with (null: the default shader). Draws in a
    /// row with the same material keep it bound and share one batch: every switch makes raylib flush its
    /// batch mid-frame, and the software rasteriser here then waits for its threads (the four greyed chips
    /// of the locked chip bar cost 4 ms a frame when each switched on and off).
    /// </summary>
    public void Use(Material? material)
    {
        if (ReferenceEquals(material, current))
            return;
        if (shaderBound)
            Raylib.EndShaderMode();
        current = material;
        shaderBound = material is not null && Find(material.ShaderName) is { } shader && Bind(shader, material);
    }

    public void Dispose()
    {
        foreach (var shader in shaders.Values)
        {
            if (shader is { } s)
                Raylib.UnloadShader(s);
        }

        shaders.Clear();
    }

    // The values are handed over once per run of draws: nothing changes a material while the scene draws.
    private bool Bind(Shader shader, Material material)
    {
        Raylib.BeginShaderMode(shader);
        foreach (var (name, value) in material.Floats)
        {
            var location = Location(shader, name);
            if (location >= 0)
                Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Float);
        }

        foreach (var (name, texture) in material.Textures)
        {
            var location = Location(shader, name);
            if (location >= 0 && texture is not null && textures.Get(texture) is { } uploaded)
                Raylib.SetShaderValueTexture(shader, location, uploaded);
        }

        return true;
    }

    private Shader? Find(string name)
    {
        if (shaders.TryGetValue(name, out var known))
            return known;
        Shader? result = null;
        if (FileFor(name) is { } file)
        {
            var loaded = Raylib.LoadShader(null, file);
            if (Raylib.IsShaderValid(loaded) && loaded.Id != Rlgl.GetShaderIdDefault())
                result = loaded;
            else
                Console.Error.WriteLine($"Shader '{name}' did not compile; drawing it with the default shader.");
        }

        shaders[name] = result;
        return result;
    }

    private int Location(Shader shader, string name)
    {
        if (!locations.TryGetValue((shader.Id, name), out var location))
        {
            location = Raylib.GetShaderLocation(shader, name);
            locations[(shader.Id, name)] = location;
        }

        return location;
    }

    private string? FileFor(string name)
    {
        var root = Path.GetFullPath(resourceRoot) + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(Path.Combine(resourceRoot, name + ".fs"));
        return full.StartsWith(root, StringComparison.Ordinal) && File.Exists(full) ? full : null;
    }
}
