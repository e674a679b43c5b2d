using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Language;
using DragonTiger.Game.Table.Rules;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>The rules of the game in force, both texts part of its template, and a page of every key that
/// the Keys button turns to (and back from).</summary>
public sealed class DetailsPop : BaseView
{
    public Node closeBtn = null!;
    public Label rulesText = null!;
    public Node keysPage = null!;
    public Node keysBtn = null!;

    public void TurnPage()
    {
        var keys = !keysPage.ActiveSelf;
        keysPage.SetActive(keys);
        rulesText.Node.SetActive(!keys);
        keysBtn.Find("caption")!.GetComponent<Label>()!.Say(keys ? Texts.Rules : Texts.Keys);
        Node.FindDeep("title")!.GetComponent<Label>()!.Say(keys ? Texts.Keys : Texts.Rules);
    }

    protected override void OnCreate()
    {
        BindButton(closeBtn, PlayClose, BtnTransition.SCALE, UIButtonEvent.CLICK);
        BindButton(keysBtn, TurnPage, BtnTransition.SCALE, UIButtonEvent.CLICK);
        if (TableRules.IsClassic(Engine.Prefs))
            rulesText.Say(() => DetailsPopTemplate.Joined(DetailsPopTemplate.ClassicRules));
    }
}
