using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Language;
using DragonTiger.Game.Table.Rules;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>The rules of the game in force, both texts part of its template, and a page of every key that
/// the Keys button turns to (and back from); under the classic rules the chips' row names the six chips,
/// and a page of every bet's payout sits beside it.</summary>
public sealed class DetailsPop : BaseView
{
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
        keysBtn.Find("caption")!.GetComponent<Label>()!.Say(page == keysPage ? Texts.Rules : Texts.Keys);
        payoutsBtn.Find("caption")!.GetComponent<Label>()!.Say(page == payoutsPage ? Texts.Rules : Texts.Payouts);
        Node.FindDeep("title")!.GetComponent<Label>()!.Say(page == keysPage ? Texts.Keys : page == payoutsPage ? Texts.Payouts : Texts.Rules);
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
        keysPage.Find("key" + row)!.GetComponent<Label>()!.Text = TableLimitTexts.ClassicChipKeys;
        keysPage.Find("action" + row)!.GetComponent<Label>()!.Say(Texts.DoesChipClassic);
    }

    protected override void OnCreate()
    {
        BindButton(closeBtn, PlayClose, BtnTransition.SCALE, UIButtonEvent.CLICK);
        BindButton(keysBtn, TurnPage, BtnTransition.SCALE, UIButtonEvent.CLICK);
        BindButton(payoutsBtn, TurnToPayouts, BtnTransition.SCALE, UIButtonEvent.CLICK);
        var classic = TableRules.IsClassic(Engine.Prefs);
        if (classic)
        {
            rulesText.Say(() => DetailsPopTemplate.Joined(DetailsPopTemplate.ClassicRules));
            ShowClassicChipKeys();
        }

        ShowPayoutsButton(classic);
    }
}
