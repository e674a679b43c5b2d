using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.App;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>"Prefabs/Pops/DetailsPop": the rules as this table plays them, house or classic, whichever is
/// in force when the pop opens.</summary>
public static class DetailsPopTemplate
{
    public const string Path = "Prefabs/Pops/DetailsPop";

    public static readonly string[] Rules =
    [
        "One card is dealt to the Dragon and one to the Tiger. The higher card wins.",
        "Cards rank from 2 up to the Ace, which is the highest.",
        "Equal values are decided by suit: spades beat hearts, hearts beat clubs, clubs beat diamonds. So there is never a tie, and a stake on Tie is always lost.",
        "A winning stake is paid twice over: bet 100, collect 200.",
        "A stake on one side is lost when the other side wins.",
        "Bet with the 20, 50, 100 and 200 chips while the countdown runs.",
        "Short of gold? An emergency gift of 1,000 gold follows.",
    ];

    public static readonly string[] ClassicRules =
    [
        "One card is dealt to the Dragon and one to the Tiger from a shoe of eight decks. The higher card wins.",
        "Cards rank by value alone, from the Ace, the lowest, up to the King.",
        "Equal values are a tie: a stake on Tie is paid 8 to 1 (bet 20, collect 180), and a stake on Dragon or Tiger gives back half, rounded down to whole gold.",
        "A winning stake on Dragon or Tiger is paid twice over: bet 100, collect 200.",
        "The shoe is shuffled when it opens. A cut card about three quarters of the way through ends it after that round; the next shoe starts the roads afresh.",
        Rules[^2],
        Rules[^1],
    ];

    private const float Width = 960f;
    private const float Height = 1560f;

    public static Node Build()
    {
        var view = PopFrame.Build<DetailsPop>("DetailsPop", Width, Height, "Rules", out var panel);
        PopFrame.ShownWhilePaused(view);
        view.closeBtn = PopFrame.CloseButton(panel);
        view.rulesText = panel.Child("rules").At(Anchor.Top, 0f, -200f - (Height - 340f) / 2f, Width - 160f, Height - 340f)
            .Text(string.Join("\n\n", Rules), 44f, Palette.Cream);
        view.rulesText.Align = TextAlign.Left;
        view.rulesText.Anchor = TextAnchor.Top;
        panel.Child("version").At(Anchor.Bottom, 0f, 92f, Width - 260f, 56f).Text(GameVersion.Line, 40f, Palette.Gold);
        return view.Node;
    }
}
