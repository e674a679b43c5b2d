using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Tweening;

namespace DragonTiger.Game.Table.Reveal;

/// <summary>
/// Marks the round's winner while its banner plays: a pulsing gold halo behind the winning card and
/// another round the winning area, while the losing card and area dim. <see cref="Clear"/> puts everything
/// back as the chips start to fly. The halos are pictures only, so they never take a tap.
/// </summary>
public sealed class WinnerGlow : Component
{
    public const string SpritePath = "Textures/table/win_glow";

    private const float FadeIn = 0.25f;
    private const float Restore = 0.2f;
    private const float PulseTime = 0.6f;
    private const float PulseLow = 0.55f;
    private const float DimmedCard = 0.45f;

    private const float DimmedArea = 0.42f;

    /// <summary>Behind the cards, and between the areas and the chips; each carries a canvas group.</summary>
    public Node cardGlow = null!;
    public Node areaGlow = null!;

    /// <summary>The halos' tint for the next <see cref="Show"/>: white keeps the art's gold.</summary>
    public Color tint = Color.White;

    private CanvasGroup? dimmedCard;
    private Image? dimmedArea;
    private Color areaColour;

    public void Show(Node winningCard, Node winningArea, Node losingCard, Node losingArea)
    {
        Clear();
        Halo(cardGlow, winningCard, tint);
        Halo(areaGlow, winningArea, tint);
        dimmedCard = losingCard.GetComponent<CanvasGroup>();
        dimmedCard?.Fade(DimmedCard, FadeIn);
        dimmedArea = losingArea.GetComponent<Image>();
        if (dimmedArea is { } image)
        {
            // Darkened, not recoloured: an area whose art is missing keeps its see-through stand-in.
            areaColour = image.Color;
            var dark = new Color(areaColour.R * DimmedArea, areaColour.G * DimmedArea, areaColour.B * DimmedArea, areaColour.A);
            Tweener.To(() => image.Color, c => image.Color = c, dark, FadeIn).SetTarget(image);
        }
    }

    /// <summary>Hides the halos and lifts the dimming; nothing is left running once it has faded back.</summary>
    public void Clear()
    {
        foreach (var glow in new[] { cardGlow, areaGlow })
        {
            StopHalo(glow);
            glow.SetActive(false);
        }

        if (dimmedCard is { IsDestroyed: false } card)
        {
            card.KillTweens();
            card.Fade(1f, Restore);
        }

        if (dimmedArea is { IsDestroyed: false } area)
        {
            area.KillTweens();
            Tweener.To(() => area.Color, c => area.Color = c, areaColour, Restore).SetTarget(area);
        }

        dimmedCard = null;
        dimmedArea = null;
    }

    protected override void OnDestroy()
    {
        StopHalo(cardGlow);
        StopHalo(areaGlow);
    }

    private static CanvasGroup Group(Node glow) => glow.GetComponent<CanvasGroup>()
        ?? throw new InvalidOperationException($"The halo \"{glow.Name}\" needs a canvas group.");

    private static Image Picture(Node glow) => glow.GetComponent<Image>()
        ?? throw new InvalidOperationException($"The halo \"{glow.Name}\" needs its picture.");

    // Centred on what it marks. The picture fades in while the group breathes between full and soft; the
    // breath reads a fixed start, so its every loop spans the same range.
    private static void Halo(Node glow, Node marked, Color tint)
    {
        glow.LocalPosition = glow.Parent!.WorldToLocal(marked.Position);
        glow.SetActive(true);
        var picture = Picture(glow);
        picture.Color = tint.WithAlpha(0f);
        Tweener.To(() => picture.Color, c => picture.Color = c, tint, FadeIn).SetTarget(picture);
        var group = Group(glow);
        Tweener.To(() => 1f, a => group.Alpha = a, PulseLow, PulseTime)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(group);
    }

    private static void StopHalo(Node glow)
    {
        Group(glow).KillTweens();
        Picture(glow).KillTweens();
    }
}
