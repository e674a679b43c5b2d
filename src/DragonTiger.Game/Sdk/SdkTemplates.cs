using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Ui;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Sdk;

/// <summary>
/// The test panel's layout: a dark box over the upper middle of the screen with a title, the running
/// time and three buttons. The panel itself spans the screen without an image, so taps beside the box
/// reach the game beneath.
/// </summary>
public static class SdkTemplates
{
    private const float BoxWidth = 680f;
    private const float BoxHeight = 780f;
    private const float ButtonWidth = 480f;
    private const float ButtonHeight = 110f;

    private static readonly Color BoxTint = Color.White.WithAlpha(0.9f);

    public static void Register(ResourceStore store) => store.RegisterTemplate(TestPanel.TemplatePath, BuildTestPanel);

    private static Node BuildTestPanel()
    {
        var root = new Node("TestPanel");
        root.AddComponent<CanvasGroup>();
        var panel = root.AddComponent<TestPanel>();
        panel.viewType = VIEWTYPE.UI;

        var box = root.Child("bg").Centred(0f, 300f, BoxWidth, BoxHeight);
        box.Picture("Textures/ui/pop_panel", Palette.PanelShade, BoxTint);
        Text(box.Child("title").Centred(0f, 315f, BoxWidth, 70f), "Test panel", 48f, Palette.Cream, bold: true);
        panel.TestText = Text(box.Child("TestText").Centred(0f, 235f, BoxWidth, 60f), "0", 40f, Palette.Cream);
        Text(box.Child("hint").Centred(0f, 170f, BoxWidth, 50f), "The banner buttons stop and restart time", 32f, Palette.Cream);
        panel.videoBtn = Button(box, "videoBtn", "Video", 60f);
        panel.showBannerBtn = Button(box, "showBannerBtn", "Show banner", -90f);
        panel.hideBannerBtn = Button(box, "hideBannerBtn", "Hide banner", -240f);
        return root;
    }

    private static Node Button(Node box, string name, string caption, float y)
    {
        var button = box.Child(name).Centred(0f, y, ButtonWidth, ButtonHeight);
        button.Picture("Textures/ui/btn", Palette.ButtonGold, Color.White).PointerTarget = true;
        Text(button.Child("label").Centred(0f, 0f, ButtonWidth, ButtonHeight), caption, 40f, Palette.Ink, bold: true);
        return button;
    }

    // The panel's text has no outline.
    private static Label Text(Node node, string text, float fontSize, Color color, bool bold = false)
    {
        var label = node.Text(text, fontSize, color, bold);
        label.OutlineWidth = 0f;
        return label;
    }
}
