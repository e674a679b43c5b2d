using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Data;
using DragonTiger.Game.Language;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>Says plainly that the session's loss limit is reached and betting has stopped; its one button
/// goes home.</summary>
public sealed class LossLimitPop : BaseView
{
    public Node homeBtn = null!;
    public Label messageText = null!;

    protected override void OnCreate()
    {
        BindButton(homeBtn, () => GameEvents.BackHome.Send(), BtnTransition.SCALE, UIButtonEvent.CLICK);
        messageText.Say(() => CareTexts.LossLimitMessage(-SessionStats.Instance.SessionNet, PlayLimits.SessionLossLimit(Engine.Prefs)));
    }
}
