using DragonTiger.Engine.Input;
using DragonTiger.Game.Core;
using DragonTiger.Game.Data;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Table;
using DragonTiger.Game.Ui;
using DragonTiger.Game.Ui.Keys;

namespace DragonTiger.Game.Screens.Game;

/// <summary>
/// The screen that holds the table: it starts a game once it has opened, drives the table's countdown
/// every frame while the game runs, and answers the events that end a game ("GameOver") and start the
/// next one ("AgainGame"). The table is part of the screen, so it goes away with it. Its keys press the
/// table's controls (<see cref="TableKeys"/>), and so do its pad buttons.
/// </summary>
public sealed class GameView : BaseView, IKeyMap, IPadMap
{
    public GameManager gameManager = null!;

    /// <summary>The table's keys (<see cref="TableKeys"/>).</summary>
    public IReadOnlyList<KeyBinding> keys = [];

    public void StartGame()
    {
        gameManager.StartRound();
        PlayerData.Instance.SetGameState(GameState.Start);
    }

    public bool OnKey(Key key) => KeyBinding.Press(keys, key) || gameManager.HoldKey(key);

    public bool OnPad(PadButton button) => KeyBinding.Press(keys, button) || ChipStep.Press(gameManager, button);

    protected override void OnEnable() => RegisterEvents();

    protected override void OnDisable() => UnregisterEvents();

    protected override void OnOpen(object?[] args)
    {
        base.OnOpen(args);
        StartGame();
    }

    protected override void OnUpdate()
    {
        if (PlayerData.Instance.GetGameState() == GameState.Start)
            gameManager.Tick(Engine.Time.DeltaTime);
    }

    [PreloadEvent(GameEvents.GameOver.Name)]
    private void GameOver(object?[] args)
    {
        if (PlayerData.Instance.GetGameState() == GameState.End)
            return;
        PlayerData.Instance.SetGameState(GameState.End);
        _ = Layer.inst!.OpenUniDialogAsync(SettlementPopTemplate.Name, VIEWTYPE.Pop);
    }

    [PreloadEvent(GameEvents.AgainGame.Name)]
    private void AgainGame(object?[] args) => StartGame();
}
