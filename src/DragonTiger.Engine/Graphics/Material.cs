using DragonTiger.Engine.Assets;

namespace DragonTiger.Engine.Graphics;

/// <summary>A shader (named by its path in the resource store) and the values it reads.</summary>
public sealed class Material(string shaderName)
{
    private readonly Dictionary<string, float> floats = [];
    private readonly Dictionary<string, Texture?> textures = [];

    public string ShaderName { get; } = shaderName;

    public IReadOnlyDictionary<string, float> Floats => floats;

    public IReadOnlyDictionary<string, Texture?> Textures => textures;

    public void SetFloat(string name, float value) => floats[name] = value;

    public void SetTexture(string name, Texture? texture) => textures[name] = texture;
}
