using System.Numerics;
using DragonTiger.Desktop.Hosting;
using DragonTiger.Engine;
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Data;
using Image = DragonTiger.Engine.Graphics.Image;

namespace DragonTiger.Desktop.Demo;

/// <summary>
/// A small scene that shows what the window can draw until the game's own start-up takes its place:
/// text with symbols, a nine-slice panel, a turned image, the material shaders, art from the resource
/// store, a line and a button that changes colour and counts its clicks in the preferences.
/// </summary>
public sealed class DemoScene : IDisposable
{
    public const string SceneName = "Demo";
    public static readonly Color BackgroundColor = Color.FromHex(0x0E4D36);
    public static readonly Color ButtonColor = Color.FromHex(0x2860D0);
    public static readonly Color ClickedColor = Color.FromHex(0xF08020);
    public static readonly Color SymbolColor = Color.FromHex(0xFFD000);

    // Where the twin pictures stand (canvas units): the atlas's copy at -x, the picture's own texture at +x.
    public const float TwinY = -700f;
    public const float TwinLarge = 120f;
    public const float TwinLargeX = 300f;
    public const float TwinSmall = 50f;
    public const float TwinSmallX = 120f;

    private DemoTextures? textures;

    /// <summary>Registers the demo's scene and names it as the one to start with.</summary>
    public HostedScenes Register(Runtime engine)
    {
        engine.RegisterScene(SceneName, () => [Build(engine)]);
        // The game's own frame rate: a scene that asks for none is drawn as fast as the host can.
        engine.Time.TargetFrameRate = 60;
        return new HostedScenes(SceneName);
    }

    public void Dispose() => textures?.Dispose();

    private Node Build(Runtime engine)
    {
        textures ??= new DemoTextures();
        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();

        var background = Add(canvas, "Background", Vector2.Zero, Vector2.Zero);
        background.StretchToParent();
        background.AddComponent<Image>().Color = BackgroundColor;

        Text(Add(canvas, "Title", new Vector2(0f, 1020f), new Vector2(1100f, 170f)), "Dragon Tiger", 130f, Color.FromHex(0xFFE9A0), bold: true, outline: 5f);
        Text(Add(canvas, "Symbols", new Vector2(0f, 840f), new Vector2(1100f, 120f)), "× ♠♥♦♣ 1234", 96f, SymbolColor);
        var wrapped = Text(Add(canvas, "Wrapped", new Vector2(0f, 640f), new Vector2(1000f, 170f)),
            "Left aligned text breaks at spaces when a line grows too long.\n¥ 5000", 48f, Color.White);
        wrapped.Align = TextAlign.Left;
        wrapped.Anchor = TextAnchor.Top;

        var panel = Add(canvas, "Panel", new Vector2(0f, 330f), new Vector2(1000f, 360f));
        panel.AddComponent<Image>().Sprite = textures.Panel();
        Text(Add(panel, "PanelText", Vector2.Zero, new Vector2(900f, 200f)), "Nine-slice panel", 64f, Color.White, outline: 3f);

        var turned = Add(canvas, "Turned", new Vector2(-435f, -60f), new Vector2(220f, 220f));
        turned.RotationZ = 30f;
        turned.AddComponent<Image>().Sprite = textures.Checker();

        var grey = Add(canvas, "Grey", new Vector2(-145f, -60f), new Vector2(220f, 220f)).AddComponent<Image>();
        grey.Sprite = textures.Checker();
        grey.Material = new Material("Shaders/Grey");

        var shimmer = Add(canvas, "Shimmer", new Vector2(145f, -60f), new Vector2(220f, 220f));
        shimmer.AddComponent<Image>().Sprite = textures.Coin();
        shimmer.AddComponent<ShimmerRamp>();

        var sparkle = Add(canvas, "Sparkle", new Vector2(435f, -60f), new Vector2(220f, 220f)).AddComponent<Image>();
        sparkle.Sprite = textures.Coin();
        sparkle.Material = new Material("Shaders/Noise");
        sparkle.Material.SetTexture("_NoiseTex", textures.Noise().Texture);

        ShowArt(engine, canvas);
        Twins(canvas, textures.Checker());

        var line = Add(canvas, "Line", Vector2.Zero, Vector2.Zero).AddComponent<LineRenderer>();
        line.SetPositions([new(-5f, -5.6f, 0f), new(-2.5f, -6.2f, 0f), new(0f, -5.6f, 0f), new(2.5f, -6.2f, 0f), new(5f, -5.6f, 0f)]);
        line.StartWidth = 0.14f;
        line.EndWidth = 0.04f;
        line.Color = Color.FromHex(0x80E0FF);

        var button = Add(canvas, "Button", new Vector2(0f, -880f), new Vector2(560f, 190f));
        var image = button.AddComponent<Image>();
        image.PointerTarget = true;
        var caption = Text(Add(button, "Caption", Vector2.Zero, new Vector2(540f, 160f)), "", 60f, Color.White, bold: true);
        button.AddComponent<ClickCounter>().Bind(image, caption);
        return canvas;
    }

    // Up to three pictures from the resource store's Textures folder, in a row; none when the art is absent.
    private static void ShowArt(Runtime engine, Node canvas)
    {
        var folder = Path.Combine(engine.Resources.RootFolder, "Textures");
        if (!Directory.Exists(folder))
            return;
        var paths = Directory.EnumerateFiles(folder, "*.png", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(engine.Resources.RootFolder, file), null).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .Take(3)
            .ToArray();
        for (var i = 0; i < paths.Length; i++)
        {
            var image = Add(canvas, "Art" + i, new Vector2((i - 1) * 370f, -380f), new Vector2(240f, 240f)).AddComponent<Image>();
            image.Color = Color.Clear;
            engine.Resources.Load(paths[i], typeof(Sprite)).Completed += request =>
            {
                image.Sprite = request.Asset as Sprite;
                image.Color = Color.White;
            };
        }
    }

    /// <summary>The same picture at two sizes, on the left from the renderer's shared atlas and on the right
    /// from a texture of its own (a material of the default shader keeps it out of the atlas): the two
    /// should look the same.</summary>
    private static void Twins(Node canvas, Sprite sprite)
    {
        foreach (var (size, x) in new[] { (TwinLarge, TwinLargeX), (TwinSmall, TwinSmallX) })
        {
            Add(canvas, "Atlas" + size, new Vector2(-x, TwinY), new Vector2(size, size)).AddComponent<Image>().Sprite = sprite;
            var own = Add(canvas, "Own" + size, new Vector2(x, TwinY), new Vector2(size, size)).AddComponent<Image>();
            own.Sprite = sprite;
            own.Material = new Material("Sprites/Default");
        }
    }

    private static Node Add(Node parent, string name, Vector2 position, Vector2 size)
    {
        var node = new Node(name);
        node.SetParent(parent);
        node.SizeDelta = size;
        node.AnchoredPosition = position;
        return node;
    }

    private static Label Text(Node node, string text, float size, Color color, bool bold = false, float outline = 0f)
    {
        var label = node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        label.OutlineWidth = outline;
        return label;
    }

    /// <summary>Changes the button's colour on each click and keeps the count in the preferences.</summary>
    private sealed class ClickCounter : Component, IPointerClickHandler
    {
        private Image? image;
        private Label? caption;

        public void Bind(Image target, Label text)
        {
            image = target;
            caption = text;
            Show(Engine.Prefs.GetInt(PrefKeys.DemoClicks));
        }

        public void OnPointerClick(PointerEvent e)
        {
            var clicks = Engine.Prefs.GetInt(PrefKeys.DemoClicks) + 1;
            Engine.Prefs.SetInt(PrefKeys.DemoClicks, clicks);
            Show(clicks);
        }

        private void Show(int clicks)
        {
            image!.Color = clicks % 2 == 0 ? ButtonColor : ClickedColor;
            caption!.Text = $"Clicks: {clicks}";
        }
    }

    /// <summary>Sweeps the shimmer shader's highlight across its image once a second.</summary>
    private sealed class ShimmerRamp : Component
    {
        private Material? material;

        protected override void OnCreate()
        {
            material = new Material("Shaders/ClipScroll");
            Node.GetComponent<Image>()!.Material = material;
        }

        protected override void OnUpdate() => material!.SetFloat("_Clip", (float)(Engine.Time.GameTime % 1.0));
    }
}
