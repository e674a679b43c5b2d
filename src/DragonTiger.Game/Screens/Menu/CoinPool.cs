using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;

namespace DragonTiger.Game.Screens.Menu;

/// <summary>
/// The burst's coins, kept from one burst to the next: a coin that has landed waits under a hidden node
/// instead of being destroyed, so a later burst only places coins instead of building them (building 17 to
/// 36 from the template was most of a burst's first frame). A coin is built from the template only when
/// none is waiting: in the first burst, in a larger one, or while bursts overlap.
/// </summary>
public sealed class CoinPool
{
    private readonly Node waitingRoom;
    private readonly Stack<Node> waiting = new();

    /// <summary>Keeps the waiting coins under a hidden child of <paramref name="owner"/>, so they go with it.</summary>
    public CoinPool(Node owner)
    {
        waitingRoom = new Node("waitingCoins");
        waitingRoom.SetParent(owner);
        waitingRoom.SetActive(false);
    }

    /// <summary>A coin made the last child of <paramref name="parent"/>, as a freshly built one would be.</summary>
    public Node Take(Node parent)
    {
        var coin = waiting.Count > 0 ? waiting.Pop() : Build();
        coin.SetParent(parent);
        return coin;
    }

    /// <summary>Hides a landed coin until the next burst; its tweens must be killed first.</summary>
    public void Return(Node coin)
    {
        coin.SetParent(waitingRoom);
        waiting.Push(coin);
    }

    private static Node Build()
    {
        var template = ResLoader.Get<Template>(MenuUI.CoinTemplatePath)
            ?? throw new InvalidOperationException($"The coin template \"{MenuUI.CoinTemplatePath}\" is not in the resource cache.");
        return template.Instantiate();
    }
}
