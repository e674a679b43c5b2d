using System.Globalization;
using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Tweening;
using DragonTiger.Game.Core;
using DragonTiger.Game.Fx;

namespace DragonTiger.Game.Table.Cards;

/// <summary>
/// One dealt card. The card node's own art is the back; its first child is the face, hidden until
/// <see cref="ShowFace"/>. A card flies from the deck to its slot while fading in from invisible, and
/// turns over by squashing its width to nothing, swapping back for face and opening out again.
/// </summary>
public sealed class CardView : Component
{
    /// <summary>Seconds for either half of a turn: squashing edge-on, or opening out again.</summary>
    public const float HalfTurn = 0.125f;

    /// <summary>The half turn in use: shorter while motion is reduced. The face shows at the same moment either way.</summary>
    public static float HalfTurnNow => ReducedMotion.Flight(HalfTurn);

    // World units per second; the canvas is 100 units to a world unit.
    private const float FlightSpeed = 5f;

    private Tween? squash;

    public int value;
    public char suit;
    public Image? face;

    public int Value => value;

    public char Suit => suit;

    private Image Face => face ??= Node.GetChild(0).GetComponent<Image>()
        ?? throw new InvalidOperationException("A card's first child must carry its face image.");

    /// <summary>Shows the card face down and starts loading its face art.</summary>
    public void SetCard(int value, char suit)
    {
        Face.Node.SetActive(false);
        this.value = value;
        this.suit = suit;
        _ = LoadSpriteAsync();
    }

    /// <summary>Flies to the slot in world space and fades in over the same time.</summary>
    public void MoveTo(Node slot)
    {
        var target = slot.Position;
        var duration = ReducedMotion.Flight(Vector3.Distance(target, Node.Position) / FlightSpeed);
        Node.Move(target, duration);
        Node.GetComponent<CanvasGroup>()?.Fade(1f, duration);
    }

    public Task LoadSpriteAsync() =>
        SpriteLoader.LoadInto(Face, string.Format(CultureInfo.InvariantCulture, "Textures/poke/{0}/{1}", suit, value));

    /// <summary>Turns the card face up at once.</summary>
    public void ShowFace() => Face.Node.SetActive(true);

    /// <summary>The first half of a turn: the card narrows to edge-on, still showing its back.</summary>
    public Tween Squash()
    {
        squash?.Kill();
        squash = Tweener.To(() => Node.LocalScale.X, SetWidthScale, 0f, HalfTurnNow).SetEase(Ease.InSine).SetTarget(Node);
        return squash;
    }

    /// <summary>The second half: the face replaces the back at once, whatever is left of the squash is
    /// dropped, and the card opens out to its full width.</summary>
    public Tween OpenFaceUp()
    {
        squash?.Kill();
        squash = null;
        ShowFace();
        return Tweener.To(() => Node.LocalScale.X, SetWidthScale, 1f, HalfTurnNow).SetEase(Ease.OutSine).SetTarget(Node);
    }

    /// <summary>A whole turn after <paramref name="delay"/>; the face shows at delay + <see cref="HalfTurnNow"/>,
    /// when <paramref name="faceShown"/> runs.</summary>
    public Sequence Turn(float delay, Action faceShown) =>
        Tweener.Sequence().AppendInterval(delay).Append(Squash()).AppendCallback(() =>
        {
            OpenFaceUp();
            faceShown();
        }).SetTarget(Node);

    private void SetWidthScale(float x) => Node.LocalScale = Node.LocalScale with { X = x };
}
