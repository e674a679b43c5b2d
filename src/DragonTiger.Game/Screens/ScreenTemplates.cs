/*
 * Ties the resource path of each view to the method that builds its node tree in code, all in one
 * pass over the store it is given. The class keeps no state of its own, so the pairs live only in
 * that store.
 */
using DragonTiger.Engine.Assets;
using DragonTiger.Game.Screens.Game;
using DragonTiger.Game.Screens.Home;
using DragonTiger.Game.Screens.Menu;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Screens.Tips;
using DragonTiger.Game.Table.Replay;

namespace DragonTiger.Game.Screens;

/// <summary>Registers the templates of the screens, pops, tips and the menu bar's coin.</summary>
public static class ScreenTemplates
{
    /// <summary>
    /// Each Build is handed over as a delegate and not called here, so this method itself makes no
    /// nodes.
    /// </summary>
    public static void Register(ResourceStore store)
    {
        store.RegisterTemplate(HomeViewTemplate.Path, HomeViewTemplate.Build);
        store.RegisterTemplate(GameViewTemplate.Path, GameViewTemplate.Build);
        store.RegisterTemplate(MenuUITemplate.Path, MenuUITemplate.Build);
        // The path comes from CoinBurst and not from the template, so the key and its builder are
        // kept in different classes.
        store.RegisterTemplate(CoinBurst.CoinTemplatePath, GoldTemplate.Build);
        // A VsPop sends StartBet at most once, because its flag is never reset; each round
        // therefore needs a newly built tree, not a reused one.
        store.RegisterTemplate(VsPopTemplate.Path, VsPopTemplate.Build);
        store.RegisterTemplate(SettingPopTemplate.Path, SettingPopTemplate.Build);
        store.RegisterTemplate(DetailsPopTemplate.Path, DetailsPopTemplate.Build);
        store.RegisterTemplate(GetGoldPopTemplate.Path, GetGoldPopTemplate.Build);
        store.RegisterTemplate(SettlementPopTemplate.Path, SettlementPopTemplate.Build);
        // The key is put together from constants, here "Prefabs/Pops/" + "SessionPop", so changing
        // a template's Name also changes its path.
        store.RegisterTemplate(SessionPopTemplate.Path, SessionPopTemplate.Build);
        store.RegisterTemplate(LeavePopTemplate.Path, LeavePopTemplate.Build);
        store.RegisterTemplate(HistoryPopTemplate.Path, HistoryPopTemplate.Build);
        store.RegisterTemplate(OddsPopTemplate.Path, OddsPopTemplate.Build);
        store.RegisterTemplate(ReplayViewTemplate.Path, ReplayViewTemplate.Build);
        store.RegisterTemplate(PausePopTemplate.Path, PausePopTemplate.Build);
        store.RegisterTemplate(OnScreenKeyboardTemplate.Path, OnScreenKeyboardTemplate.Build);
        store.RegisterTemplate(RealityCheckPopTemplate.Path, RealityCheckPopTemplate.Build);
        store.RegisterTemplate(LossLimitPopTemplate.Path, LossLimitPopTemplate.Build);
        store.RegisterTemplate(GoldTipTemplate.Path, GoldTipTemplate.Build);
        store.RegisterTemplate(TextTipTemplate.Path, TextTipTemplate.Build);
    }
}
