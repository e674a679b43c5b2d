using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.App;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Rules;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>"Prefabs/Pops/DetailsPop": the rules as this table plays them, house or classic, whichever is
/// in force when the pop opens; its Keys button turns to the page of every key and back.</summary>
public static class DetailsPopTemplate
{
    public const string Name = "DetailsPop";
    public const string Path = "Prefabs/Pops/" + Name;

    public static readonly string[] Rules =
    [
        "One card is dealt to the Dragon and one to the Tiger. The higher card wins.",
        "Cards rank from 2 up to the Ace, which is the highest.",
        "Equal values are decided by suit: spades beat hearts, hearts beat clubs, clubs beat diamonds. So there is never a tie, and a stake on Tie is always lost: that is why its area says \"never wins\".",
        "A winning stake is paid twice over: bet 100, collect 200.",
        "A stake on one side is lost when the other side wins.",
        "Bet with the 20, 50, 100 and 200 chips while the countdown runs.",
        "Short of gold? An emergency gift of 1,000 gold follows.",
    ];

    public static readonly string[] ClassicRules =
    [
        "One card is dealt to the Dragon and one to the Tiger from a shoe of eight decks. The higher card wins, and a stake on it is paid twice over: bet 100, collect 200.",
        "Cards rank by value alone, from the Ace, the lowest, up to the King.",
        "Equal values are a tie: a stake on Tie is paid 8 to 1 (bet 20, collect 180), and a stake on Dragon or Tiger gives back half, rounded down to whole gold.",
        "The shoe is shuffled when it opens. A cut card about three quarters of the way through ends it after that round; the next shoe starts the roads afresh.",
        TableLimitTexts.ClassicChipsAndLimits(),
        Rules[^1],
    ];

    /// <summary>The keys row of the house table's four chips.</summary>
    public const string ChipKeys = "1  2  3  4";

    /// <summary>Every key of the game and what it does, in the order a player meets them.</summary>
    public static readonly (string Key, string Action)[] Keys =
    [
        ("Enter, Space", "START, or the ringed button"),
        ("Tab, Shift+Tab", "Move the ring"),
        (ChipKeys, "Choose the 20, 50, 100, 200 chip"),
        ("← or Z", "Bet on the Dragon"),
        ("↓ or X", "Bet on the Tie"),
        ("→ or C", "Bet on the Tiger"),
        ("Backspace", "Undo"),
        ("Delete", "Clear"),
        ("R", "Rebet"),
        ("D", "Double"),
        ("H", "Round history"),
        ("Q  E", "Dragon ask, Tiger ask"),
        (PaceTexts.SqueezeKey, PaceTexts.SqueezeKeyAction),
        ("S", "My session"),
        ("O", InsightTexts.Odds),
        ("B", "Side bets (classic rules)"),
        ("F1", "These rules"),
        ("M", "All sound off or on"),
        ("← →", "Volume, on a sound's switch"),
        ("P", "Pause or resume"),
        ("Esc", "Close the top pop, or pause"),
        ("F11, Alt+Enter", "Fullscreen"),
    ];

    private const float Width = 960f;
    private const float Height = 1800f;
    private const float BodyTop = -200f;
    private const float BodyHeight = 1290f;

    // As tall as the page lets every key have, and never taller than a line of its text wants.
    private static readonly float KeyRowHeight = MathF.Min(64f, BodyHeight / Keys.Length);

    public static Node Build()
    {
        var view = PopFrame.Build<DetailsPop>(Name, Width, Height, DetailsPop.RulesCaption, out var panel);
        PopFrame.ShownWhilePaused(view);
        view.closeBtn = PopFrame.CloseButton(panel);
        view.rulesText = panel.Child("rules").At(Anchor.Top, 0f, BodyTop - BodyHeight / 2f, Width - 160f, BodyHeight)
            .Text(string.Join("\n\n", Rules), 44f, Palette.Cream);
        view.rulesText.Align = TextAlign.Left;
        view.rulesText.Anchor = TextAnchor.Top;
        view.keysPage = KeysPage(panel);
        view.payoutsPage = PayoutsPage.Build(panel, BodyTop, Width - 160f, BodyHeight);
        view.payoutsBtn = PopFrame.TextButton(panel, "payoutsBtn", SideBetTexts.PayoutsCaption, 215f);
        view.payoutsBtn.SizeDelta = new Vector2(360f, 110f);
        view.keysBtn = PopFrame.TextButton(panel, "keysBtn", DetailsPop.KeysCaption, 215f);
        view.keysBtn.SizeDelta = new Vector2(360f, 110f);
        // Between the help buttons, in two lines where one is too long for the room.
        panel.Child("version").At(Anchor.Bottom, 0f, 92f, 340f, 116f).Text(GameVersion.Line, 40f, Palette.Gold);
        HelpFootTemplate.Build(panel);
        return view.Node;
    }

    // One row a key: the key in gold on the left, what it does in cream on the right. Hidden until asked for.
    private static Node KeysPage(Node panel)
    {
        var page = panel.Child("keys").At(Anchor.Top, 0f, BodyTop - BodyHeight / 2f, Width - 160f, BodyHeight);
        for (var i = 0; i < Keys.Length; i++)
        {
            var y = BodyHeight / 2f - (i + 0.5f) * KeyRowHeight;
            var key = page.Child("key" + i).Centred(-250f, y, 300f, KeyRowHeight).Text(Keys[i].Key, 40f, Palette.Gold, bold: true);
            key.Align = TextAlign.Right;
            var action = page.Child("action" + i).Centred(170f, y, 500f, KeyRowHeight).Text(Keys[i].Action, 40f, Palette.Cream);
            action.Align = TextAlign.Left;
            action.ShrinkToFit = true;
        }

        page.SetActive(false);
        return page;
    }
}
