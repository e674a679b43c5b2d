namespace DragonTiger.Engine.Tweening;

public enum LoopType
{
    /// <summary>Each loop starts again from the beginning.</summary>
    Restart,

    /// <summary>Every second loop runs back from the end to the beginning.</summary>
    Yoyo,
}
