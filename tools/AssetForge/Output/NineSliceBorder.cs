namespace DragonTiger.AssetForge.Output;

/// <summary>Pixels kept unstretched at each edge when a picture is drawn as a 9-slice.</summary>
public readonly record struct NineSliceBorder(int Left, int Bottom, int Right, int Top)
{
    public static NineSliceBorder Uniform(int pixels) => new(pixels, pixels, pixels, pixels);

    public string ToJson() =>
        $"{{\"border\":{{\"left\":{Left},\"bottom\":{Bottom},\"right\":{Right},\"top\":{Top}}}}}\n";
}
