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

    /// <summary>The classic rules' page of payouts and its button, shown beside Keys under those rules only.</summary>
    public Node payoutsPage = null!;
    public Node payoutsBtn = null!;

    public void TurnPage() => ShowPage(keysPage.ActiveSelf ? null : keysPage);

    public void TurnToPayouts() => ShowPage(payoutsPage.ActiveSelf ? null : payoutsPage);

    // Null shows the rules; each page's button turns back to them.
    private void ShowPage(Node? page)
    {
        keysPage.SetActive(page == keysPage);
        payoutsPage.SetActive(page == payoutsPage);
        rulesText.Node.SetActive(page is null);
        keysBtn.Find("caption")!.GetComponent<Label>()!.Text = page == keysPage ? RulesCaption : KeysCaption;
        payoutsBtn.Find("caption")!.GetComponent<Label>()!.Text = page == payoutsPage ? RulesCaption : SideBetTexts.PayoutsCaption;
        Node.FindDeep("title")!.GetComponent<Label>()!.Text = page == keysPage ? KeysCaption : page == payoutsPage ? SideBetTexts.PayoutsCaption : RulesCaption;
    }

    // Under the classic rules the two buttons share the row, Payouts on the left.
    private void ShowPayoutsButton(bool classic)
    {
        payoutsBtn.SetActive(classic);
        if (!classic)
            return;
        const float apart = 200f;
        payoutsBtn.AnchoredPosition += new System.Numerics.Vector2(-apart, 0f);
        keysBtn.AnchoredPosition += new System.Numerics.Vector2(apart, 0f);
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
        BindButton(payoutsBtn, TurnToPayouts, BtnTransition.SCALE, UIButtonEvent.CLICK);
        var classic = TableRules.IsClassic(Engine.Prefs);
        if (classic)
        {
            rulesText.Text = string.Join("\n\n", DetailsPopTemplate.ClassicRules);
            ShowClassicChipKeys();
        }

        ShowPayoutsButton(classic);
    }
}
