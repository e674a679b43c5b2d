using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Table.Rules;
using DragonTiger.Game.Ui;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>The settings pop's choice of table rules, House or Classic: the chosen one is lit. The choice is
/// stored at once and the table takes it up when its next round starts.</summary>
public sealed class RulesChoice : BaseBehaviour
{
    public const string LitName = "lit";
    public const string UnlitName = "unlit";

    public Node houseBtn = null!;
    public Node classicBtn = null!;

    public void Choose(bool classic)
    {
        TableRules.Choose(Engine.Prefs, classic);
        Show(classic);
    }

    protected override void OnCreate()
    {
        BindButton(houseBtn, () => Choose(false), BtnTransition.SCALE, UIButtonEvent.CLICK);
        BindButton(classicBtn, () => Choose(true), BtnTransition.SCALE, UIButtonEvent.CLICK);
        Show(TableRules.IsClassic(Engine.Prefs));
    }

    private void Show(bool classic)
    {
        Light(houseBtn, !classic);
        Light(classicBtn, classic);
    }

    /// <summary>Lights the chosen option of a row of such buttons, and only it.</summary>
    public static void Light(Node button, bool chosen)
    {
        button.Find(LitName)!.SetActive(chosen);
        button.Find(UnlitName)!.SetActive(!chosen);
        button.Find("caption")!.GetComponent<Label>()!.Color = chosen ? Palette.Ink : Palette.Cream;
    }
}
