using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Language;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>The two help buttons of the rules pop's foot, left and right of the version line, under the
/// row of the page buttons (Keys, and Payouts under the classic rules).</summary>
public static class HelpFootTemplate
{
    private const float X = 320f;
    private const float Y = 92f;

    public static HelpFoot Build(Node panel)
    {
        var foot = panel.Child("helpFoot").Fill().AddComponent<HelpFoot>();
        foot.openFolderBtn = Button(foot.Node, "openFolderBtn", Texts.OpenDataFolder, -X);
        foot.copyDetailsBtn = Button(foot.Node, "copyDetailsBtn", Texts.CopyDetails, X);
        return foot;
    }

    private static Node Button(Node foot, string name, TextKey caption, float x)
    {
        var button = foot.Child(name).At(Anchor.Bottom, x, Y, 270f, 116f);
        button.ButtonPicture("Textures/ui/tip_bg");
        var text = button.Child("caption").Fill().Text("", 44f, Palette.Cream).Say(caption);
        text.OutlineWidth = 0f;
        return button;
    }
}
