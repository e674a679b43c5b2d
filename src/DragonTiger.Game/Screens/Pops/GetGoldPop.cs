using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Data;
using DragonTiger.Game.Screens.Tips;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>A gift of gold: its button grants 100 gold at once and shows a gold tip. No advertisement or
/// other outside call is made.</summary>
public sealed class GetGoldPop : BaseView
{
    public const int Gift = 100;

    public Node closeBtn = null!;
    public Node videoBtn = null!;

    // A second tap while the pop shrinks away would grant the one gift twice.
    private bool claimed;

    public void Claim()
    {
        if (claimed)
            return;
        claimed = true;
        PlayClose();
        PlayerData.Instance.AddGold(Gift, true);
        _ = Layer.inst!.OpenUniDialogAsync(GoldTipTemplate.Name, VIEWTYPE.Tip, Gift);
    }

    protected override void OnCreate()
    {
        BindButton(closeBtn, PlayClose, BtnTransition.SCALE, UIButtonEvent.CLICK);
        BindButton(videoBtn, Claim, BtnTransition.SCALE, UIButtonEvent.CLICK);
    }
}
