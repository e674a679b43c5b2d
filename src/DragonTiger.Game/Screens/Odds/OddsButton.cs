using DragonTiger.Game.Core;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Screens.Odds;

/// <summary>The table's "Odds" button, right of the bet controls by the road: it opens the odds pop.</summary>
public sealed class OddsButton : BaseBehaviour
{
    public static void Open() => _ = Layer.inst?.OpenUniDialogAsync(OddsPopTemplate.Name, VIEWTYPE.Pop, []);

    protected override void OnCreate() => BindButton(Node, Open, BtnTransition.SCALE, UIButtonEvent.CLICK);
}
