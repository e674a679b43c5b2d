using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Data;
using DragonTiger.Game.Screens.Game;
using DragonTiger.Game.Screens.Home;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Ui;
using DragonTiger.Game.Ui.Keys;

namespace DragonTiger.Game.Screens.Menu;

/// <summary>
/// The menu bar above every screen: the gold display that counts to each new balance
/// (<see cref="GoldDisplay"/>), a coin burst into the gold icon on request (<see cref="CoinBurst"/>), short text tips on request, and the settings, rules and home buttons. The
/// items under <see cref="uiLayer"/> follow the screen on top: the home screen shows the gold, the game
/// screen the gold and the home button, a pop neither. It hears everything through the event bus. While a
/// screen is on top, F1 presses the rules button and M mutes or unmutes all sound.
/// </summary>
public sealed class MenuUI : BaseView, IKeyMap
{
    public Node uiLayer = null!;
    public Node settingBtn = null!;
    public Node detailsBtn = null!;
    public Node goHomeBtn = null!;
    public Node currency = null!;
    public Label currencyText = null!;
    public Label cloneText = null!;
    public Node goldIcon = null!;

    private GoldDisplay gold = null!;
    private CoinBurst coins = null!;

    public void OnSettingClick() => _ = Layer.inst!.OpenUniDialogAsync(SettingPopTemplate.Name, VIEWTYPE.Pop);

    public void OnDetailsClick() => _ = Layer.inst!.OpenUniDialogAsync(DetailsPopTemplate.Name, VIEWTYPE.Pop);

    /// <summary>Goes home at once, unless stakes on a round whose cards are not yet up would be lost:
    /// then the player is asked first.</summary>
    public void OnHomeClick()
    {
        if (Layer.inst!.GetTopView() is GameView { gameManager: var table } && LeavePop.MustAsk(table))
            _ = Layer.inst.OpenUniDialogAsync(LeavePopTemplate.Name, VIEWTYPE.Pop);
        else
            BackHome([]);
    }

    public bool OnKey(Key key)
    {
        switch (key)
        {
            case Key.F1:
                detailsBtn.GetComponent<UIButton>()!.Click();
                return true;
            case Key.M:
                SoundMute.Toggle(this);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Announces the balance unchanged, which this bar's own handler writes into the display.</summary>
    public void RefreshGold() => PlayerData.Instance.AddGold(0, true);

    public void OnTopView(object?[] args)
    {
        var top = GameEvents.TopView.Read(args);
        for (var i = uiLayer.ChildCount - 1; i >= 0; i--)
            uiLayer.GetChild(i).SetActive(false);
        if (top.Name == HomeViewTemplate.Name)
        {
            currency.SetActive(true);
            return;
        }

        if (top.Name == GameViewTemplate.Name)
        {
            currency.SetActive(true);
            goHomeBtn.SetActive(true);
        }
    }

    protected override void OnCreate()
    {
        gold = new GoldDisplay(currencyText, cloneText);
        coins = new CoinBurst(Node, goldIcon, () => _ = PlaySfx("gold", false));
        EventBus.AddEventListener(GameEvents.TopView.Name, OnTopView, this, false);
        BindButton(settingBtn, OnSettingClick, BtnTransition.SCALE, UIButtonEvent.CLICK);
        BindButton(detailsBtn, OnDetailsClick, BtnTransition.SCALE, UIButtonEvent.CLICK);
        BindButton(goHomeBtn, OnHomeClick, BtnTransition.SCALE, UIButtonEvent.CLICK);
    }

    protected override void OnEnable()
    {
        RegisterEvents();
        RefreshGold();
    }

    protected override void OnDisable() => UnregisterEvents();

    [PreloadEvent(GameEvents.BackHome.Name)]
    private void BackHome(object?[] args)
    {
        PlayerData.Instance.SetGameState(GameState.End);
        Layer.inst!.OpenView(HomeViewTemplate.Name);
    }

    [PreloadEvent(GameEvents.UpdateGold.Name)]
    private void UpdateGold(object?[] args)
    {
        var (before, after) = GameEvents.UpdateGold.Read(args);
        gold.Count(before, after);
    }

    [PreloadEvent(GameEvents.LabelTip.Name)]
    private void LabelTip(object?[] args) => Layer.inst!.ShowTextTip(GameEvents.LabelTip.Read(args));

    /// <summary>Flies coins from the node in [0] into the gold icon; the last to arrive runs the action in
    /// [1], if there is one.</summary>
    [PreloadEvent(GameEvents.PlayCoinAnim.Name)]
    private void PlayCoinAnim(object?[] args)
    {
        var (source, onDone) = GameEvents.PlayCoinAnim.Read(args);
        coins.FlyFrom(source, onDone);
    }
}
