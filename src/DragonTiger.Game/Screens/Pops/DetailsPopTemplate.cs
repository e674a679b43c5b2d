using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.App;
using DragonTiger.Game.Language;
using DragonTiger.Game.Table.Rules;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>"Prefabs/Pops/DetailsPop": the rules as this table plays them, house or classic, whichever is
/// in force when the pop opens; its Keys button turns to the page of every key and back, and under the
/// classic rules its Payouts button to the page of every bet's payout. The help buttons share the foot
/// with the version.</summary>
public static class DetailsPopTemplate
{
    public const string Name = "DetailsPop";
    public const string Path = "Prefabs/Pops/" + Name;

    public static readonly TextKey[] Rules =
    [
        Texts.RuleDeal, Texts.RuleRank, Texts.RuleSuits, Texts.RulePay, Texts.RuleLose, Texts.RuleChips, Texts.RuleGift,
    ];

    public static readonly TextKey[] ClassicRules =
    [
        Texts.ClassicDeal, Texts.ClassicRank, Texts.ClassicTie, Texts.ClassicShoe, Texts.ClassicLimits, Rules[^1],
    ];

    /// <summary>The keys row of the house table's four chips.</summary>
    public const string ChipKeys = "1  2  3  4";

    /// <summary>Every key of the game and what it does, in the order a player meets them. A key's name is a
    /// text where keyboards print it in words; letters, digits and arrows are the same everywhere.</summary>
    public static readonly (TextKey? Named, string Key, TextKey Action)[] Keys =
    [
        (Texts.KeysStart, "", Texts.DoesStart),
        (Texts.KeysRing, "", Texts.DoesRing),
        (null, ChipKeys, Texts.DoesChip),
        (Texts.KeysDragon, "", Texts.DoesDragon),
        (Texts.KeysTie, "", Texts.DoesTie),
        (Texts.KeysTiger, "", Texts.DoesTiger),
        (Texts.KeysUndo, "", Texts.DoesUndo),
        (Texts.KeysClear, "", Texts.DoesClear),
        (null, "R", Texts.DoesRebet),
        (null, "D", Texts.DoesDouble),
        (null, "H", Texts.DoesHistory),
        (null, "Q  E", Texts.DoesAsk),
        (null, "↑", Texts.DoesSqueeze),
        (null, "S", Texts.DoesSession),
        (null, "O", Texts.Odds),
        (null, "B", Texts.DoesSideBets),
        (null, "F1", Texts.DoesRules),
        (null, "M", Texts.DoesMute),
        (null, "← →", Texts.DoesVolume),
        (null, "P", Texts.DoesPause),
        (Texts.CapEsc, "", Texts.DoesEscape),
        (Texts.KeysFullscreen, "", Texts.DoesFullscreen),
    ];

    private const float Width = 960f;
    private const float Height = 1800f;
    private const float BodyTop = -200f;
    private const float BodyHeight = 1290f;

    // As tall as the page lets every key have, and never taller than a line of its text wants.
    private static readonly float KeyRowHeight = MathF.Min(64f, BodyHeight / Keys.Length);

    public static Node Build()
    {
        var view = PopFrame.Build<DetailsPop>(Name, Width, Height, Texts.Rules, out var panel);
        PopFrame.ShownWhilePaused(view);
        view.closeBtn = PopFrame.CloseButton(panel);
        view.rulesText = panel.Child("rules").At(Anchor.Top, 0f, BodyTop - BodyHeight / 2f, Width - 160f, BodyHeight)
            .Text("", 44f, Palette.Cream).Say(() => Joined(Rules));
        view.rulesText.Align = TextAlign.Left;
        view.rulesText.Anchor = TextAnchor.Top;
        view.keysPage = KeysPage(panel);
        view.payoutsPage = PayoutsPage.Build(panel, BodyTop, Width - 160f, BodyHeight);
        view.payoutsBtn = PopFrame.TextButton(panel, "payoutsBtn", Texts.Payouts, 215f);
        view.payoutsBtn.SizeDelta = new Vector2(360f, 110f);
        view.keysBtn = PopFrame.TextButton(panel, "keysBtn", Texts.Keys, 215f);
        view.keysBtn.SizeDelta = new Vector2(360f, 110f);
        // Between the help buttons, in two lines where one is too long for the room.
        panel.Child("version").At(Anchor.Bottom, 0f, 92f, 340f, 116f).Text(GameVersion.Line, 40f, Palette.Gold);
        HelpFootTemplate.Build(panel);
        return view.Node;
    }

    /// <summary>The rules as the page shows them, a paragraph each.</summary>
    public static string Joined(TextKey[] rules) => string.Join("\n\n", rules.Select(Lang.Get));

    // One row a key: the key in gold on the left, what it does in cream on the right. Hidden until asked for.
    private static Node KeysPage(Node panel)
    {
        var page = panel.Child("keys").At(Anchor.Top, 0f, BodyTop - BodyHeight / 2f, Width - 160f, BodyHeight);
        for (var i = 0; i < Keys.Length; i++)
        {
            var y = BodyHeight / 2f - (i + 0.5f) * KeyRowHeight;
            var key = page.Child("key" + i).Centred(-250f, y, 300f, KeyRowHeight).Text(Keys[i].Key, 40f, Palette.Gold, bold: true);
            if (Keys[i].Named is { } named)
                key.Say(named);
            key.Align = TextAlign.Right;
            key.ShrinkToFit = true;
            var action = page.Child("action" + i).Centred(170f, y, 500f, KeyRowHeight).Text(Keys[i].Action, 40f, Palette.Cream);
            action.Align = TextAlign.Left;
            action.ShrinkToFit = true;
        }

        page.SetActive(false);
        return page;
    }
}
