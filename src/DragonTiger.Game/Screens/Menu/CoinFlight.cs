using System.Numerics;
using DragonTiger.Engine.Nodes;

namespace DragonTiger.Game.Screens.Menu;

/// <summary>One coin of a burst, all positions in the gold icon's local space.</summary>
public sealed class CoinFlight
{
    public required Node coin;
    public required Vector3 startPos;
    public required Vector3 scatterPos;
    public required Vector3 targetPos;
    public required float distance;
}
