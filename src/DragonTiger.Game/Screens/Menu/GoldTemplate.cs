using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Menu;

/// <summary>"Prefabs/Entity/Gold": one coin of the menu bar's burst.</summary>
public static class GoldTemplate
{
    public const float Size = 72f;

    public static Node Build()
    {
        var coin = new Node("Gold").Centred(0f, 0f, Size, Size);
        coin.Picture("Textures/ui/coin");
        return coin;
    }
}
