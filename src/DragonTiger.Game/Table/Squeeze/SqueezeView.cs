using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Table.Squeeze;

/// <summary>
/// Draws a card as <see cref="PeelShape"/> bends it, from pieces laid over the card's own place: the back
/// still lying on the table, a soft shadow the lifted part casts on it, the bend's strips and the flat
/// part beyond with the face turned over, and the dark line along the bend's front edge with its shadow on
/// the table. The card's own pictures stay hidden meanwhile; <see cref="Remove"/> gives them back.
/// </summary>
internal sealed class SqueezeView
{
    // Shadows in the table's ink, as strong as a card held a finger's width above the cloth casts.
    private static readonly float[] CastShadow = [0.34f, 0.2f, 0.08f];
    private const float BendLine = 0.6f;
    private const float BendLineHeight = 0.018f;
    private static readonly Color Shadow = new(0.05f, 0.04f, 0.03f, 1f);

    private readonly Node card;
    private readonly Image back;
    private readonly Node parts;
    private readonly Image lying;
    private readonly Image[] leafShadow = new Image[CastShadow.Length];
    private readonly Image[] tableShadow = new Image[CastShadow.Length];
    private readonly Image[] bend = new Image[PeelShape.BendStrips];
    private readonly Image leaf;
    private readonly Image bendLine;

    public SqueezeView(Node card, Image back, Image face)
    {
        this.card = card;
        this.back = back;
        parts = card.Child("peel").Fill();
        lying = Piece("lying", back.Sprite, turned: false);
        for (var i = 0; i < CastShadow.Length; i++)
        {
            leafShadow[i] = Piece("leafShadow" + i, null, turned: false);
            tableShadow[i] = Piece("tableShadow" + i, null, turned: false);
        }

        for (var i = 0; i < bend.Length; i++)
            bend[i] = Piece("bend" + i, face.Sprite, turned: true);
        leaf = Piece("leaf", face.Sprite, turned: true);
        bendLine = Piece("bendLine", null, turned: false);
        back.Enabled = false;
    }

    /// <summary>The card peeled by <paramref name="progress"/> (0 lying flat, 1 half lifted).</summary>
    public void Show(float progress)
    {
        var fold = PeelShape.Fold(progress);
        var radius = PeelShape.Radius(progress);
        Place(lying, fold, 1f, ImageRegion.Band(fold, 1f), Color.White);

        var leafStrip = PeelShape.Leaf(progress);
        var front = PeelShape.BendFront(progress);

        // Each shadow fades out in steps from the edge that casts it: the leaf's far edge, the bend's front.
        var step = radius / CastShadow.Length;
        for (var i = 0; i < CastShadow.Length; i++)
        {
            var shade = Shadow with { A = CastShadow[i] };
            Place(leafShadow[i], leafStrip.Top + i * step, MathF.Min(1f, leafStrip.Top + (i + 1) * step), ImageRegion.Whole, shade);
            Place(tableShadow[i], front - (i + 1) * step * 0.6f, front - i * step * 0.6f, ImageRegion.Whole, shade);
        }

        for (var i = 0; i < bend.Length; i++)
            PlaceFace(bend[i], PeelShape.Bend(progress, i));
        PlaceFace(leaf, leafStrip);
        var line = MathF.Min(BendLineHeight, radius);
        Place(bendLine, front - line / 2f, front + line / 2f, ImageRegion.Whole, Shadow with { A = BendLine });
    }

    /// <summary>Takes the pieces away and shows the card's own back again.</summary>
    public void Remove()
    {
        parts.Destroy();
        back.Enabled = true;
    }

    private Image Piece(string name, Engine.Assets.Sprite? sprite, bool turned)
    {
        var node = parts.Child(name);
        node.RotationZ = turned ? 180f : 0f;
        var image = node.AddComponent<Image>();
        image.Sprite = sprite;
        node.SetActive(false);
        return image;
    }

    private void PlaceFace(Image piece, PeelStrip strip)
    {
        var light = strip.Light;
        Place(piece, strip.Bottom, strip.Top, ImageRegion.Band(strip.FaceBottom, strip.FaceTop), new Color(light, light, light, 1f));
    }

    // Heights are fractions of the card's height from its bottom edge; a strip with no height is hidden.
    private void Place(Image piece, float bottom, float top, ImageRegion region, Color color)
    {
        var node = piece.Node;
        var shown = top - bottom > 1e-4f;
        node.SetActive(shown);
        if (!shown)
            return;
        var size = card.Size;
        node.AnchorMin = node.AnchorMax = new Vector2(0.5f, 0.5f);
        node.SizeDelta = new Vector2(size.X, (top - bottom) * size.Y);
        node.AnchoredPosition = new Vector2(0f, ((bottom + top) / 2f - 0.5f) * size.Y);
        piece.Region = region;
        piece.Color = color;
    }
}
