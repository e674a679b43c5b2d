/*
 * Builds the game screen's node tree: a GameView on the root, the table beneath it, then the key
 * bindings, their caps and the pause, all sharing the one GameManager found on the table.
 */
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Layout;
using DragonTiger.Game.Ui.Keys;

namespace DragonTiger.Game.Screens.Game;

/// <summary>"Prefabs/Views/GameView": the screen with the table, laid out by <see cref="TableLayout"/>, and
/// the table's pause.</summary>
public static class GameViewTemplate
{
    public const string Name = "GameView";
    public const string Path = "Prefabs/Views/" + Name;

    public static Node Build()
    {
        var root = new Node(Name);
        root.StretchToParent();
        var view = root.AddComponent<GameView>();
        var table = TableLayout.Build();
        table.SetParent(root);
        view.gameManager = table.GetComponent<GameManager>()!;
        // The bindings point at the table's own chips and buttons, so the table must be built
        // first.
        view.keys = TableKeys.Of(view.gameManager);
        KeyBinding.AddCaps(view.keys);
        ChipStep.AddCaps(view.gameManager);
        root.AddComponent<TablePause>().table = view.gameManager;
        return root;
    }
}
