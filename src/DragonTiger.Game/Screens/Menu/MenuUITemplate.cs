using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Ui;
using DragonTiger.Game.Ui.Keys;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Menu;

/// <summary>
/// "Prefabs/UI/MenuUI": a bar across the top of the canvas with the gold display at the left and the home,
/// rules and settings buttons at the right. Only the gold display and the home button are menu items
/// under uiLayer; the bar, settings and rules stay on every screen.
/// </summary>
public static class MenuUITemplate
{
    public const string Name = "MenuUI";
    public const string Path = "Prefabs/UI/" + Name;
    public const float BarHeight = 200f;

    // From the pill's centre down to the floating change's centre.
    private const float CloneBelowPill = 86f;

    public static Node Build()
    {
        var root = new Node(Name).Fill();
        root.AddComponent<CanvasGroup>();
        var menu = root.AddComponent<MenuUI>();
        menu.viewType = VIEWTYPE.UI;

        var bar = root.Child("bar");
        bar.AnchorMin = Anchor.TopLeft;
        bar.AnchorMax = Anchor.TopRight;
        bar.Pivot = Anchor.Top;
        bar.SizeDelta = new Vector2(0f, BarHeight);
        bar.Picture("Textures/ui/menu_bar");

        menu.uiLayer = root.Child("uiLayer").Fill();
        BuildCurrency(menu);
        menu.goHomeBtn = Button(menu.uiLayer, "goHomeBtn", "Textures/ui/btn_home", 2);
        menu.detailsBtn = Button(root, "detailsBtn", "Textures/ui/btn_rules", 1);
        menu.settingBtn = Button(root, "settingBtn", "Textures/ui/btn_settings", 0);
        KeyHint.Add(menu.detailsBtn, "F1", Anchor.Bottom, new Vector2(0f, -12f));
        var fit = root.AddComponent<MenuBarFit>();
        fit.currency = menu.currency;
        fit.buttons = [menu.settingBtn, menu.detailsBtn, menu.goHomeBtn];
        return root;
    }

    private static void BuildCurrency(MenuUI menu)
    {
        var currency = menu.currency = menu.uiLayer.Child("currency")
            .At(Anchor.TopLeft, MenuBarFit.CurrencyX, MenuBarFit.ItemY, MenuBarFit.CurrencyWidth, MenuBarFit.CurrencyHeight);
        currency.Picture("Textures/ui/gold_icon");
        var icon = menu.goldIcon = currency.Child("goldIcon").At(Anchor.Left, 46f, 0f, 88f, 88f);
        icon.Picture("Textures/ui/coin");
        // A balance of nine digits or more shrinks to fit the pill rather than wrap onto a second line.
        menu.currencyText = currency.Child("currencyText").Centred(40f, 0f, 280f, 80f).Text("", 54f, Palette.Gold, bold: true);
        menu.currencyText.ShrinkToFit = true;
        // Just under the pill, over the bar's lower edge: clear of the digits and of the buttons at any width.
        var clone = currency.Child("cloneText").Centred(40f, -CloneBelowPill, 300f, 64f);
        menu.cloneText = clone.Text("", 46f, Palette.Gold, bold: true);
        menu.cloneText.OutlineWidth = 4f;
        menu.cloneText.ShrinkToFit = true;
        clone.SetActive(false);
    }

    // Right-aligned, counted from the right edge.
    private static Node Button(Node parent, string name, string picture, int fromRight)
    {
        var size = MenuBarFit.ButtonSize;
        var button = parent.Child(name).At(Anchor.TopRight, MenuBarFit.ButtonX(fromRight), MenuBarFit.ItemY, size, size);
        button.ButtonPicture(picture);
        return button;
    }
}
