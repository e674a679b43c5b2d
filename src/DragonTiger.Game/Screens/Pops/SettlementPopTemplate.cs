using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Language;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>"Prefabs/Pops/SettlementPop": the balance beside a coin, and the continue button.</summary>
public static class SettlementPopTemplate
{
    public const string Name = "SettlementPop";
    public const string Path = "Prefabs/Pops/" + Name;

    public static Node Build()
    {
        var view = PopFrame.Build<SettlementPop>(Name, 900f, 820f, Texts.GameOver, out var panel);
        view.closeBtn = PopFrame.CloseButton(panel);
        // A balance of four or five digits centres the coin and the amount together, a gap between them.
        panel.Child("coin").Centred(-130f, 40f, 130f, 130f).Picture("Textures/ui/coin");
        view.goldText = panel.Child("goldText").Centred(145f, 40f, 380f, 110f).Text("", 70f, Palette.Gold, bold: true);
        view.goldText.Align = TextAlign.Left;
        view.continueBtn = PopFrame.TextButton(panel, "continueBtn", Texts.Continue, 150f);
        PopFrame.Default(view, view.continueBtn);
        return view.Node;
    }
}
