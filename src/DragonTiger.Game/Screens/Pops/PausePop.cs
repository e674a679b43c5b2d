using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Screens.Game;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>
/// Over a paused table: Resume (or the close button) plays on from where the table stopped; Rules and
/// Settings open their pops over this one, and closing them comes back here; Home goes the way the house
/// button goes, asking first when stakes would be lost. Shown and answered on unscaled time, as are the
/// pops it opens, while the table stands still beneath.
/// </summary>
public sealed class PausePop : BaseView
{
    public Node closeBtn = null!;
    public Node resumeBtn = null!;
    public Node rulesBtn = null!;
    public Node settingBtn = null!;
    public Node homeBtn = null!;

    protected override void OnCreate()
    {
        BindButton(closeBtn, Resume, BtnTransition.SCALE, UIButtonEvent.CLICK);
        BindButton(resumeBtn, Resume, BtnTransition.SCALE, UIButtonEvent.CLICK);
        BindButton(rulesBtn, () => _ = Layer.inst!.OpenUniDialogAsync(DetailsPopTemplate.Name, VIEWTYPE.Pop), BtnTransition.SCALE, UIButtonEvent.CLICK);
        BindButton(settingBtn, () => _ = Layer.inst!.OpenUniDialogAsync(SettingPopTemplate.Name, VIEWTYPE.Pop), BtnTransition.SCALE, UIButtonEvent.CLICK);
        BindButton(homeBtn, GoHome, BtnTransition.SCALE, UIButtonEvent.CLICK);
    }

    private static void Resume() => TablePause.Current?.Resume();

    private static void GoHome()
    {
        if (TablePause.Current?.table is { } table && LeavePop.MustAsk(table))
            _ = Layer.inst!.OpenUniDialogAsync(LeavePopTemplate.Name, VIEWTYPE.Pop);
        else
            GameEvents.BackHome.Send();
    }
}
