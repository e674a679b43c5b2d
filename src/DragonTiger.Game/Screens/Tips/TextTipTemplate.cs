using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Ui;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Tips;

/// <summary>"Prefabs/Tips/TextTip": one line of text on a dark plate, wide enough for the table's notices.
/// It takes no taps.</summary>
public static class TextTipTemplate
{
    public const string Path = "Prefabs/Tips/TextTip";

    public static Node Build()
    {
        var root = new Node("TextTip").Centred(0f, 0f, 1000f, 130f);
        root.AddComponent<CanvasGroup>();
        root.Picture("Textures/ui/tip_bg");
        var tip = root.AddComponent<TextTip>();
        tip.textLabel = root.Child("text").Centred(0f, 0f, 940f, 110f).Text("", 48f, Palette.Cream, bold: true);
        return root;
    }
}
