namespace DragonTiger.Engine.Audio;

/// <summary>
/// At most <see cref="CopiesPerClip"/> copies of one clip sound at once; one more displaces the oldest, which
/// for the game's decaying effects is also the quietest. Without it a burst of coins stacks dozens of
/// copies of one sound into the mix, far past full scale, and drowns whatever else plays. A back end tells
/// it each copy it starts and each that ends; <typeparamref name="T"/> is the back end's own copy.
/// </summary>
public sealed class VoiceCap<T>
    where T : class
{
    public const int CopiesPerClip = 4;

    private readonly Dictionary<string, List<T>> sounding = [];

    /// <summary>Counts <paramref name="copy"/> as sounding; returns the copy the back end must stop to make
    /// room for it, or null.</summary>
    public T? Start(string clip, T copy)
    {
        if (!sounding.TryGetValue(clip, out var copies))
        {
            copies = new List<T>(CopiesPerClip);
            sounding[clip] = copies;
        }

        T? displaced = null;
        if (copies.Count == CopiesPerClip)
        {
            displaced = copies[0];
            copies.RemoveAt(0);
        }

        copies.Add(copy);
        return displaced;
    }

    /// <summary>The copy has played out or was stopped.</summary>
    public void Ended(string clip, T copy)
    {
        if (sounding.TryGetValue(clip, out var copies))
            copies.Remove(copy);
    }
}
