using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Ui;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Tips;

/// <summary>"Prefabs/Tips/GoldTip": a coin and the amount on the tips' framed plate. It dims nothing and takes no
/// taps.</summary>
public static class GoldTipTemplate
{
    public const string Name = "GoldTip";
    public const string Path = "Prefabs/Tips/" + Name;

    public static Node Build()
    {
        var root = new Node(Name).Centred(0f, 0f, 520f, 140f);
        root.AddComponent<CanvasGroup>();
        root.Picture("Textures/ui/tip_bg");
        var view = root.AddComponent<GoldTip>();
        view.viewType = VIEWTYPE.Tip;
        view.isAnim = true;
        view.isTransparent = true;

        // A gift of three or four digits puts the coin and the amount together in the middle of the plate.
        root.Child("coin").Centred(-100f, 0f, 96f, 96f).Picture("Textures/ui/coin");
        view.goldText = root.Child("goldText").Centred(94f, 0f, 260f, 100f).Text("", 64f, Palette.Gold, bold: true);
        view.goldText.Align = TextAlign.Left;
        return root;
    }
}
