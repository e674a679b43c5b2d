using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Ui;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Tips;

/// <summary>"Prefabs/Tips/TextTip": one line of text on the tips' framed plate, with a coin medallion
/// over its left end like the gold tip's, wide enough for the table's notices. It takes no taps.</summary>
public static class TextTipTemplate
{
    public const string Name = "TextTip";
    public const string Path = "Prefabs/Tips/" + Name;

    public static Node Build()
    {
        var root = new Node(Name).Centred(0f, 0f, 900f, 130f);
        root.AddComponent<CanvasGroup>();
        root.Picture("Textures/ui/tip_bg");
        var tip = root.AddComponent<TextTip>();
        root.Child("coin").Centred(-410f, 0f, 120f, 120f).Picture("Textures/ui/coin");
        var text = root.Child("text").Centred(40f, 0f, 740f, 110f).Text("", 48f, Palette.Cream, bold: true);
        text.ShrinkToFit = true;
        text.OutlineWidth = 3f;
        tip.textLabel = text;
        return root;
    }
}
