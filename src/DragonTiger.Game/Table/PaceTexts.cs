namespace DragonTiger.Game.Table;

/// <summary>The words the squeeze and the round speed show, in one place.</summary>
public static class PaceTexts
{
    public const string SqueezeHint = "Drag up to peel";
    public const string SqueezeSetting = "Squeeze (classic rules)";
    public const string SpeedSetting = "Round speed";
    public const string Normal = "Normal";
    public const string Fast = "Fast";
    public const string SqueezeKey = "↑";
    public const string SqueezeKeyAction = "Peel the squeezed card (hold)";
}
