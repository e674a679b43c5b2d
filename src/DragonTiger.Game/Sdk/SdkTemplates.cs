using System.Numerics;
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Ui;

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

    private static readonly Color BoxFallback = Color.FromHex(0x1C1C24, 0.85f);
    private static readonly Color BoxTint = Color.White.WithAlpha(0.9f);
    private static readonly Color ButtonFallback = Color.FromHex(0xE2B443);
    private static readonly Color Ink = Color.FromHex(0x3A1A08);
    private static readonly Color Cream = Color.FromHex(0xFFF4DC);

    public static void Register(ResourceStore store) => store.RegisterTemplate(TestPanel.TemplatePath, BuildTestPanel);

    private static Node BuildTestPanel()
    {
        var root = new Node("TestPanel");
        root.AddComponent<CanvasGroup>();
        var panel = root.AddComponent<TestPanel>();
        panel.viewType = VIEWTYPE.UI;

        var box = Place(new Node("bg"), root, 0f, 300f, BoxWidth, BoxHeight);
        SdkArt.Show(box.AddComponent<Image>(), "Textures/ui/pop_panel", BoxFallback, BoxTint);
        Text(Place(new Node("title"), box, 0f, 315f, BoxWidth, 70f), "Test panel", 48f, Cream).Bold = true;
        panel.TestText = Text(Place(new Node("TestText"), box, 0f, 235f, BoxWidth, 60f), "0", 40f, Cream);
        Text(Place(new Node("hint"), box, 0f, 170f, BoxWidth, 50f), "The banner buttons stop and restart time", 32f, Cream);
        panel.videoBtn = Button(box, "videoBtn", "Video", 60f);
        panel.showBannerBtn = Button(box, "showBannerBtn", "Show banner", -90f);
        panel.hideBannerBtn = Button(box, "hideBannerBtn", "Hide banner", -240f);
        return root;
    }

    private static Node Button(Node box, string name, string caption, float y)
    {
        var button = Place(new Node(name), box, 0f, y, ButtonWidth, ButtonHeight);
        var image = button.AddComponent<Image>();
        image.PointerTarget = true;
        SdkArt.Show(image, "Textures/ui/btn", ButtonFallback, Color.White);
        var label = Place(new Node("label"), button, 0f, 0f, ButtonWidth, ButtonHeight);
        Text(label, caption, 40f, Ink).Bold = true;
        return button;
    }

    // Centred on the parent, offset by (x, y), at a fixed size.
    private static Node Place(Node node, Node parent, float x, float y, float width, float height)
    {
        node.SizeDelta = new Vector2(width, height);
        node.AnchoredPosition = new Vector2(x, y);
        node.SetParent(parent);
        return node;
    }

    private static Label Text(Node node, string text, float fontSize, Color color)
    {
        var label = node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        return label;
    }
}
