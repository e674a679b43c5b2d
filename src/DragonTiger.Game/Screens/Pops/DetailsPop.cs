using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>The rules of the game; the text is part of its template.</summary>
public sealed class DetailsPop : BaseView
{
    public Node closeBtn = null!;

    protected override void OnCreate() => BindButton(closeBtn, PlayClose, BtnTransition.SCALE, UIButtonEvent.CLICK);
}
