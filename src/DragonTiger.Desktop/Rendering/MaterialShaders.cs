using DragonTiger.Engine.Graphics;
using Raylib_cs;
using Material = DragonTiger.Engine.Graphics.Material;

namespace DragonTiger.Desktop.Rendering;

/// <summary>
/// Fragment shaders for the engine's materials, by shader name: "Shaders/Grey" is the file
/// Shaders/Grey.fs under the resource root, compiled on first use. A name without a file (such as the
/// stock "Sprites/Default") draws with the default shader. Each draw hands the shader the material's
/// current floats and textures, so values a component animates show at once.
/// </summary>
public sealed class MaterialShaders(string resourceRoot, TextureCache textures) : IDisposable
{
    private readonly Dictionary<string, Shader?> shaders = [];
    private readonly Dictionary<(uint Shader, string Name), int> locations = [];

    /// <summary>Binds the material's shader and values; false (nothing bound) when it draws as default.
    /// After a true, the caller draws and then calls <see cref="End"/>.</summary>
    public bool Begin(Material? material)
    {
        if (material is null || Find(material.ShaderName) is not { } shader)
            return false;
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

    public void End() => Raylib.EndShaderMode();

    public void Dispose()
    {
        foreach (var shader in shaders.Values)
        {
            if (shader is { } s)
                Raylib.UnloadShader(s);
        }

        shaders.Clear();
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
