using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;

namespace DragonTiger.Game.Screens.Menu;

/// <summary>
/// The burst's coins, built once: a coin that has landed waits under a hidden node for the next burst
/// instead of being destroyed, so a burst's first frame places coins rather than building them (building
/// 17 to 36 from the template was most of that frame). The largest burst's worth is built with the menu
/// bar and kept; coins beyond it, built while bursts overlap, are destroyed when they land, so the scene
/// holds the same nodes from one round to the next.
/// </summary>
public sealed class CoinPool
{
    private readonly Node waitingRoom;
    private readonly Stack<Node> waiting = new();
    private readonly int kept;

    /// <summary>Builds <paramref name="kept"/> coins under a hidden child of <paramref name="owner"/>, so
    /// they go with it; without the template they are built, or found missing, when first needed.</summary>
    public CoinPool(Node owner, int kept)
    {
        this.kept = kept;
        waitingRoom = new Node("waitingCoins");
        waitingRoom.SetParent(owner);
        waitingRoom.SetActive(false);
        if (ResLoader.Get<Template>(CoinBurst.CoinTemplatePath) is null)
            return;
        for (var i = 0; i < kept; i++)
            Return(Build());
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
        if (waiting.Count >= kept)
        {
            coin.Destroy();
            return;
        }

        coin.SetParent(waitingRoom);
        waiting.Push(coin);
    }

    private static Node Build()
    {
        var template = ResLoader.Get<Template>(CoinBurst.CoinTemplatePath)
            ?? throw new InvalidOperationException($"The coin template \"{CoinBurst.CoinTemplatePath}\" is not in the resource cache.");
        return template.Instantiate();
    }
}
