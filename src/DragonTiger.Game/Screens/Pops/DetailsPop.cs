using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Table.Rules;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>The rules of the game in force, both texts part of its template, and a page of every key that
/// the Keys button turns to (and back from); under the classic rules the chips' row names the six chips.</summary>
public sealed class DetailsPop : BaseView
{
    public const string KeysCaption = "Keys";
    public const string RulesCaption = "Rules";

    public Node closeBtn = null!;
    public Label rulesText = null!;
    public Node keysPage = null!;
    public Node keysBtn = null!;

    public void TurnPage()
    {
        var keys = !keysPage.ActiveSelf;
        keysPage.SetActive(keys);
        rulesText.Node.SetActive(!keys);
        keysBtn.Find("caption")!.GetComponent<Label>()!.Text = keys ? RulesCaption : KeysCaption;
        Node.FindDeep("title")!.GetComponent<Label>()!.Text = keys ? KeysCaption : RulesCaption;
    }

    // The classic table's chip bar has two chips more, on keys 5 and 6.
    private void ShowClassicChipKeys()
    {
        var row = Array.FindIndex(DetailsPopTemplate.Keys, k => k.Key == DetailsPopTemplate.ChipKeys);
        keysPage.Find("key" + row)!.GetComponent<Label>()!.Text = TableLimitTexts.ClassicChipKeys.Key;
        keysPage.Find("action" + row)!.GetComponent<Label>()!.Text = TableLimitTexts.ClassicChipKeys.Action;
    }

    protected override void OnCreate()
    {
        BindButton(closeBtn, PlayClose, BtnTransition.SCALE, UIButtonEvent.CLICK);
        BindButton(keysBtn, TurnPage, BtnTransition.SCALE, UIButtonEvent.CLICK);
        if (TableRules.IsClassic(Engine.Prefs))
        {
            rulesText.Text = string.Join("\n\n", DetailsPopTemplate.ClassicRules);
            ShowClassicChipKeys();
        }
    }
}
