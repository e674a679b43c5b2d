using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Timing;
using DragonTiger.Game.Ui;
using DragonTiger.Game.Ui.Keys;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>
/// The frame every panel pop shares: a full-canvas pop that grows in and shrinks out, dims and blocks what
/// lies beneath, and a framed panel in the middle with a title and a close button at its corner. The
/// panel takes taps itself, so a tap on it never reaches the mask under the pop.
/// </summary>
public static class PopFrame
{
    public const float TitleSize = 64f;
    public const float BodySize = 48f;

    public static T Build<T>(string name, float width, float height, string title, out Node panel)
        where T : BaseView, new()
    {
        var root = new Node(name).Fill();
        root.AddComponent<CanvasGroup>();
        var view = root.AddComponent<T>();
        view.viewType = VIEWTYPE.Pop;
        view.isAnim = true;
        view.isBlocker = true;
        view.isAutoAlign = true;

        panel = root.Child("panel").Centred(0f, 0f, width, height);
        panel.ButtonPicture("Textures/ui/pop_panel");
        Title(panel, width, title);
        return view;
    }

    /// <summary>For the pause menu and the pops it opens: they move on unscaled time, so they open, close and
    /// answer while the table beneath stands still.</summary>
    public static void ShownWhilePaused(BaseView view) => view.Clock = Clock.Unscaled;

    /// <summary>The panel's title along its top, clear of the corner where the close button sits.</summary>
    public static void Title(Node panel, float width, string title) =>
        panel.Child("title").At(Anchor.Top, 0f, -110f, width - 260f, 100f).Text(title, TitleSize, Palette.Gold, bold: true);

    public static Node CloseButton(Node panel)
    {
        var button = panel.Child(Layer.CloseButtonName).At(Anchor.TopRight, -70f, -70f, 96f, 96f);
        button.ButtonPicture("Textures/ui/btn_close");
        KeyHint.Add(button, "Esc", Anchor.Bottom, new Vector2(0f, -20f), pad: PadButton.B);
        return button;
    }

    /// <summary>The pop's answer to Enter: the keyboard's focus starts on it, and its key cap says so while
    /// the focus is there.</summary>
    public static void Default(BaseView view, Node button)
    {
        view.keyDefault = button;
        KeyHint.Add(button, "Enter", Anchor.Bottom, Vector2.Zero, whileFocused: button, pad: PadButton.A);
    }

    /// <summary>A framed golden button with its caption.</summary>
    public static Node TextButton(Node parent, string name, string caption, float y)
    {
        var button = parent.Child(name).At(Anchor.Bottom, 0f, y, 440f, 130f);
        button.ButtonPicture("Textures/ui/btn");
        button.Child("caption").Fill().Text(caption, 54f, Palette.Ink, bold: true).OutlineWidth = 0f;
        return button;
    }
}
