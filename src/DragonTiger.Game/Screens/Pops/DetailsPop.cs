using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Table.Rules;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>The rules of the game in force; both texts are part of its template.</summary>
public sealed class DetailsPop : BaseView
{
    public Node closeBtn = null!;
    public Label rulesText = null!;

    protected override void OnCreate()
    {
        BindButton(closeBtn, PlayClose, BtnTransition.SCALE, UIButtonEvent.CLICK);
        if (TableRules.IsClassic(Engine.Prefs))
            rulesText.Text = string.Join("\n\n", DetailsPopTemplate.ClassicRules);
    }
}
