using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Language;
using DragonTiger.Game.Table.Cards;
using DragonTiger.Game.Ui.Keys;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Table.Squeeze;

/// <summary>
/// A face-down card the player peels open. A press on the card (or just under its bottom edge) takes hold
/// of the bottom edge, which follows the pointer up as the card bends back (<see cref="PeelShape"/>); ↑
/// held peels it steadily. Let go before it is open, it settles back down. Once fully peeled it lies face
/// up and <c>turned</c> runs, once; after <see cref="TurnsAfter"/> seconds of game time without that, it
/// peels itself open. Nothing moves while game time stands still (a pause).
/// </summary>
public sealed class CardSqueeze : Component, IPointerDownHandler, IPointerUpHandler
{
    public const float TurnsAfter = 6f;

    /// <summary>Progress a second while ↑ is held: two seconds from flat to open.</summary>
    public const float KeyRate = 0.5f;

    /// <summary>Progress a second as a card let go settles back, or opens by itself.</summary>
    public const float SettleRate = 4f;

    private const float GripBelow = 60f;

    private SqueezeView? view;
    private Node? grip;
    private Action? turned;
    private bool dragging;
    private bool keyHeld;
    private bool selfTurning;

    // Where the press took hold, as the edge's height (card heights from the bottom) at no peel.
    private float hold;

    /// <summary>0 lying flat, 1 open.</summary>
    public float Progress { get; private set; }

    /// <summary>Seconds of game time since the squeeze began.</summary>
    public float Waited { get; private set; }

    public bool IsSqueezing => turned is not null;

    /// <summary>How the card came open: "drag", "key" or "itself".</summary>
    public string OpenedBy { get; private set; } = "";

    /// <summary>Begins the squeeze of <paramref name="card"/>, lying face down in its slot.</summary>
    public static CardSqueeze Begin(CardView card, Action turned)
    {
        var squeeze = card.Node.AddComponent<CardSqueeze>();
        squeeze.Start(card, turned);
        return squeeze;
    }

    /// <summary>↑ went down: the card peels while it stays held.</summary>
    public void HoldKey()
    {
        if (IsSqueezing && !selfTurning)
            keyHeld = true;
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!IsSqueezing || selfTurning)
            return;
        dragging = true;
        keyHeld = false;
        hold = Height(e.WorldPosition) - PeelShape.Edge(Progress);
    }

    public void OnPointerUp(PointerEvent e) => dragging = false;

    protected override void OnUpdate()
    {
        var dt = Engine.Time.DeltaTime;
        if (!IsSqueezing || dt <= 0f)
            return;
        Waited += dt;
        if (!selfTurning && Waited >= TurnsAfter)
        {
            selfTurning = true;
            dragging = keyHeld = false;
        }

        keyHeld &= Engine.Keyboard.IsHeld(Key.Up);
        if (selfTurning)
            Progress += SettleRate * dt;
        else if (dragging)
            Progress = PeelShape.ProgressAt(Height(Engine.Screen.ScreenToWorld(Engine.Pointer.Position)) - hold);
        else if (keyHeld)
            Progress += KeyRate * dt;
        else
            Progress -= SettleRate * dt;
        Progress = Math.Clamp(Progress, 0f, 1f);
        view!.Show(Progress);
        if (Progress >= 1f)
            Open(selfTurning ? "itself" : dragging ? "drag" : "key");
    }

    protected override void OnDestroy() => view?.Remove();

    private void Start(CardView card, Action whenTurned)
    {
        turned = whenTurned;
        var back = Node.GetComponent<Image>() ?? throw new InvalidOperationException("A card carries its back's picture.");
        var face = Node.GetChild(0).GetComponent<Image>() ?? throw new InvalidOperationException("A card's first child carries its face.");
        view = new SqueezeView(Node, back, face);
        view.Show(0f);
        var size = Node.Size;
        grip = Node.Child("grip").Centred(0f, -GripBelow / 2f, size.X, size.Y + GripBelow);
        grip.HitArea();
        var hint = grip.Child("hint").At(Anchor.Bottom, 0f, GripBelow - 24f, 420f, 56f).Text("", 40f, Palette.Cream, bold: true).Say(Texts.SqueezeHint);
        hint.OutlineWidth = 3f;
        KeyHint.Add(grip, PaceTexts.SqueezeKey, Anchor.Bottom, new Vector2(0f, GripBelow - 90f));
        Engine.Log.Message("Squeeze: waiting");
    }

    // Card heights from the card's bottom edge.
    private float Height(Vector3 world)
    {
        var size = Node.Size;
        return size.Y > 0f ? Node.WorldToLocal(world).Y / size.Y + 0.5f : 0f;
    }

    private void Open(string by)
    {
        OpenedBy = by;
        view!.Remove();
        view = null;
        grip?.Destroy();
        grip = null;
        Node.GetComponent<CardView>()!.ShowFace();
        var done = turned!;
        turned = null;
        Engine.Log.Message("Squeeze: opened by " + by);
        done();
    }
}
