using System.Numerics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Platform;

namespace DragonTiger.Game.Screens.Menu;

/// <summary>
/// Keeps the menu bar's items apart on narrow windows. The gold display sits at the left edge and the
/// buttons at the right; where the canvas is narrower than they need at full size, all of them shrink by
/// the same factor, each keeping its place relative to its own edge. Runs again whenever the window is
/// resized. The buttons shrink by size, not scale, because pressing a button animates its scale.
/// </summary>
public sealed class MenuBarFit : Component
{
    public const float ItemY = -100f;
    public const float CurrencyX = 230f;
    public const float CurrencyWidth = 400f;
    public const float CurrencyHeight = 96f;
    public const float ButtonSize = 110f;

    private const float ButtonGap = 24f;
    private const float RightMargin = 35f;

    // The gold display's left margin, the display, a gap, and the three buttons with their margin.
    private const float FullWidth = CurrencyX + CurrencyWidth / 2 + ButtonGap + 3 * ButtonSize + 2 * ButtonGap + RightMargin;

    public Node currency = null!;

    /// <summary>Counted from the right edge: the first is the rightmost.</summary>
    public Node[] buttons = [];

    private Screen? screen;

    /// <summary>The centre's x of a button, counted from the right edge, at full size.</summary>
    public static float ButtonX(int fromRight) => -(RightMargin + ButtonSize / 2) - fromRight * (ButtonSize + ButtonGap);

    /// <summary>The factor the items shrink by on a canvas this wide; 1 where they fit at full size.</summary>
    public static float ScaleFor(float canvasWidth) => MathF.Min(1f, canvasWidth / FullWidth);

    public void Fit()
    {
        var scale = ScaleFor(screen!.CanvasWidth);
        currency.LocalScale = new Vector3(scale, scale, 1f);
        currency.AnchoredPosition = new Vector2(CurrencyX * scale, ItemY);
        for (var i = 0; i < buttons.Length; i++)
        {
            buttons[i].SizeDelta = new Vector2(ButtonSize * scale);
            buttons[i].AnchoredPosition = new Vector2(ButtonX(i) * scale, ItemY);
        }
    }

    protected override void OnCreate()
    {
        screen = Engine.Screen;
        Fit();
    }

    protected override void OnEnable() => screen!.Resized += Fit;

    protected override void OnDisable() => screen!.Resized -= Fit;
}
