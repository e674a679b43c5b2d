using DragonTiger.Engine.Input;

namespace DragonTiger.Desktop.Input;

/// <summary>Hands the pad's reading to the engine once a frame before its frame runs, as the keyboard's
/// feed does its keys; the engine makes the presses, the direction's repeats included.</summary>
public sealed class PadFeed(IPadReader reader)
{
    public void Feed(PadInput pad) => pad.Read(reader.Read());
}
