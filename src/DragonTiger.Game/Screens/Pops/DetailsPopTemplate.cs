using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.App;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>"Prefabs/Pops/DetailsPop": the rules as this table plays them.</summary>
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

    private const float Width = 960f;
    private const float Height = 1560f;

    public static Node Build()
    {
        var view = PopFrame.Build<DetailsPop>("DetailsPop", Width, Height, "Rules", out var panel);
        view.closeBtn = PopFrame.CloseButton(panel);
        var text = panel.Child("rules").At(Anchor.Top, 0f, -200f - (Height - 340f) / 2f, Width - 160f, Height - 340f)
            .Text(string.Join("\n\n", Rules), 44f, Palette.Cream);
        text.Align = TextAlign.Left;
        text.Anchor = TextAnchor.Top;
        panel.Child("version").At(Anchor.Bottom, 0f, 92f, Width - 260f, 56f).Text(GameVersion.Line, 40f, Palette.Gold);
        return view.Node;
    }
}
