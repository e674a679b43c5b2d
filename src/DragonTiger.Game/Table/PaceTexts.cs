namespace DragonTiger.Game.Table;

/// <summary>The key the squeeze's hint shows.</summary>
public static class PaceTexts
{
    public const string SqueezeKey = "↑";
}
