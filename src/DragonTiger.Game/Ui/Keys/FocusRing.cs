using System.Numerics;
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Ui.Keys;

/// <summary>
/// The gold ring around the focused button, in the shape of the button's own art: that art drawn a little
/// larger than the button by the focus ring's shader, which keeps only a band along its edge. A button
/// whose art is on a child of the same size (a chip, a switch) is ringed in that art's shape, one with none
/// (the road) in a rounded plate's. The ring is a child of the art, so it moves, shrinks, breathes and fades
/// with it; its picture sits one level down, because greying a locked button reaches its direct children's.
/// </summary>
internal sealed class FocusRing
{
    public const string MaterialPath = "Material/FocusRing";
    public const string ShaderPath = "Shaders/FocusRing";
    private const string PlainShape = "Textures/ui/tip_bg";

    // Canvas units: how far the ring reaches out from the art's edge; its band fills that.
    private const float Margin = 16f;
    private const float Band = Margin;

    private Node? ring;
    private Image? outline;
    private UIButton? ringed;
    private Material? material;
    private Sprite? plain;

    public void Prepare()
    {
        _ = ResLoader.LoadAsync<Material>(MaterialPath);
        _ = ResLoader.LoadAsync<Sprite>(PlainShape);
    }

    /// <summary>Rings <paramref name="button"/>, or nothing for null.</summary>
    public void Show(UIButton? button)
    {
        if (ReferenceEquals(button, ringed) && ring is { IsDestroyed: false } && !ArtSwapped())
            return;
        if (button is null || button.IsDestroyed)
        {
            Hide();
            return;
        }

        // Drawn with the plain picture shader it would be a gold blob, so the ring waits for its material.
        material ??= ResLoader.Get<Material>(MaterialPath);
        plain ??= ResLoader.Get<Sprite>(PlainShape);
        if (material is null)
            return;
        if (ring is null || ring.IsDestroyed)
            Build();
        ringed = button;
        Place(button.Node);
    }

    // A switch shows one of two pictures: when the ringed one is hidden, the ring moves to the other.
    private bool ArtSwapped() => ring!.Parent is { ActiveInHierarchy: false } && ringed is { Node.ActiveInHierarchy: true };

    // Hidden where it is: a node taken off its parent becomes a root of the scene, drawn at world scale.
    private void Hide()
    {
        ringed = null;
        if (ring is { IsDestroyed: false })
            ring.SetActive(false);
    }

    private void Build()
    {
        ring = new Node("focusRing");
        ring.AddComponent<CanvasGroup>();
        ring.AddComponent<FocusRingPulse>();
        var picture = ring.Child("outline").Fill();
        outline = picture.AddComponent<Image>();
        outline.Color = Palette.Gold;
        outline.Material = material;
    }

    // On the art itself, so that the ring follows it when it breathes or moves within the button.
    private void Place(Node button)
    {
        var (art, shape) = ShapeOf(button);
        outline!.Sprite = shape ?? plain;
        ring!.SetParent(art, CapsFrom(art));
        ring.SetActive(true);
        ring.StretchToParent();
        ring.SizeDelta = new Vector2(2f * Margin);
        ring.LocalScale = Vector3.One;
        var size = art.Size + new Vector2(2f * Margin);
        var reach = outline.Sprite is { Border.IsEmpty: false } sliced
            ? new Vector2(sliced.Texture.Width, sliced.Texture.Height)
            : size;
        material!.SetFloat("_ReachX", Band / Math.Max(reach.X, 1f));
        material.SetFloat("_ReachY", Band / Math.Max(reach.Y, 1f));
    }

    // Under the key caps, which stay readable over the ring.
    private int CapsFrom(Node art)
    {
        for (var i = 0; i < art.ChildCount; i++)
        {
            var child = art.GetChild(i);
            if (child != ring && child.GetComponent<KeyHint>() is not null)
                return i;
        }

        return art.ChildCount;
    }

    // The button's own picture, else that of an active child as large as the button.
    private (Node Art, Sprite? Shape) ShapeOf(Node button)
    {
        if (button.GetComponent<Image>() is { Sprite: { } own })
            return (button, own);
        for (var i = 0; i < button.ChildCount; i++)
        {
            var child = button.GetChild(i);
            if (child == ring || !child.ActiveSelf || child.GetComponent<Image>() is not { Sprite: { } art })
                continue;
            if (Vector2.Distance(child.Size, button.Size) < 1f)
                return (child, art);
        }

        return (button, null);
    }
}
