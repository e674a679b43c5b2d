using System.Numerics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Platform;

namespace DragonTiger.Game.Table.Layout;

/// <summary>
/// Shows the margin panels where the canvas is wide enough beside the board for them to read, and hides
/// them otherwise (every portrait window). Each sits in the middle of its margin, a little below the
/// canvas's centre to clear the menu bar, grown or shrunk with the margin's width within set bounds. Runs
/// again whenever the window is resized.
/// </summary>
public sealed class MarginFit : Component
{
    private const float MinScale = 0.6f;
    private const float MaxScale = 1.4f;
    private const float Gap = 40f;
    private const float PanelY = -100f;

    // The height a margin's column may take, clear of the menu bar and the foot of the canvas.
    private const float ColumnHeight = 2000f;

    public Node roadPanel = null!;
    public Node sessionPanel = null!;
    public Node oddsPanel = null!;

    private Screen? screen;

    /// <summary>The width of each margin beside the board, which <see cref="TableFit"/> never grows.</summary>
    public static float MarginWidth(float canvasWidth) => (canvasWidth - MathF.Min(canvasWidth, TableFit.Board.X)) / 2f;

    /// <summary>The panels' scale on a canvas this wide; null where they do not fit.</summary>
    public static float? ScaleFor(float canvasWidth)
    {
        var scale = MathF.Min(MaxScale, (MarginWidth(canvasWidth) - 2 * Gap) / MarginLayout.Size);
        return scale >= MinScale ? scale : null;
    }

    public void Fit()
    {
        var width = screen!.CanvasWidth;
        var scale = ScaleFor(width);
        roadPanel.SetActive(scale is not null);
        sessionPanel.SetActive(scale is not null);
        oddsPanel.SetActive(scale is not null);
        if (scale is not { } s)
            return;
        var x = MarginWidth(width) / 2f;
        Place(roadPanel, x, s);
        PlaceSessionAndOdds(-x, s);
    }

    protected override void OnCreate()
    {
        screen = Engine.Screen;
        Fit();
    }

    protected override void OnEnable() => screen!.Resized += Fit;

    protected override void OnDisable() => screen!.Resized -= Fit;

    // My session over the odds, the pair scaled down where the canvas is not tall enough for both at the
    // margin's scale, and centred where the session alone was.
    private void PlaceSessionAndOdds(float x, float scale)
    {
        var (session, odds) = (MarginLayout.Size, MarginOddsLayout.Height);
        var s = MathF.Min(scale, ColumnHeight / (session + Gap + odds));
        var top = PanelY + (session + Gap + odds) * s / 2f;
        Place(sessionPanel, x, s);
        sessionPanel.AnchoredPosition = new Vector2(x, top - session * s / 2f);
        Place(oddsPanel, x, s);
        oddsPanel.AnchoredPosition = new Vector2(x, top - (session + Gap + odds / 2f) * s);
    }

    private static void Place(Node panel, float x, float scale)
    {
        panel.AnchoredPosition = new Vector2(x, PanelY);
        panel.LocalScale = new Vector3(scale, scale, 1f);
    }
}
