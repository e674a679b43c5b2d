using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Layout;

namespace DragonTiger.Game.Screens.Game;

/// <summary>"Prefabs/Views/GameView": the screen with the table, laid out by <see cref="TableLayout"/>, and
/// the table's pause.</summary>
public static class GameViewTemplate
{
    public const string Path = "Prefabs/Views/GameView";

    public static Node Build()
    {
        var root = new Node("GameView");
        root.StretchToParent();
        var view = root.AddComponent<GameView>();
        var table = TableLayout.Build();
        table.SetParent(root);
        view.gameManager = table.GetComponent<GameManager>()!;
        TableKeys.AddHints(view.gameManager);
        root.AddComponent<TablePause>().table = view.gameManager;
        return root;
    }
}
