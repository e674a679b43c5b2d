/*
 * Builds the question asked before a round with stakes down is left, and fills the two button
 * fields that LeavePop.OnCreate binds. Both buttons come from the same PopFrame helper at one
 * height, and Beside then sets them apart.
 */
using System.Numerics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Language;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>"Prefabs/Pops/LeavePop": the question, and the Leave and Stay buttons side by side.</summary>
public static class LeavePopTemplate
{
    public const string Name = "LeavePop";
    public const string Path = "Prefabs/Pops/" + Name;

    private const float ButtonX = 200f;
    private static readonly Vector2 ButtonSize = new(340f, 130f);

    public static Node Build()
    {
        var view = PopFrame.Build<LeavePop>(Name, 960f, 760f, Texts.GoingHome, out var panel);
        PopFrame.ShownWhilePaused(view);
        panel.Child("question").Centred(0f, 60f, 780f, 200f).Text(Texts.LeaveQuestion, PopFrame.BodySize, Palette.Cream);
        view.leaveBtn = PopFrame.TextButton(panel, "leaveBtn", Texts.Leave, 150f);
        view.stayBtn = PopFrame.TextButton(panel, "stayBtn", Texts.Stay, 150f);
        // Centres at -200 and 200 with a width of 340 put the inner edges at -30 and 30, a gap of
        // 60.
        Beside(view.leaveBtn, -ButtonX);
        Beside(view.stayBtn, ButtonX);
        // Stay is the default, the answer that keeps the stakes.
        PopFrame.Default(view, view.stayBtn);
        return view.Node;
    }

    private static void Beside(Node button, float x)
    {
        button.SizeDelta = ButtonSize;
        button.AnchoredPosition = button.AnchoredPosition with { X = x };
    }
}
