using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Audio;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table;
using DragonTiger.Game.Ui;

namespace DragonTiger.Bench.Play;

/// <summary>
/// The table headless, on the committed art and sound, playing rounds back to back as the game screen
/// does: the layer manager's layers, the table from <see cref="TableLayout"/> ticked every frame, and a
/// versus pop that closes after its show and opens betting.
/// </summary>
internal sealed class TableSession : IDisposable
{
    public const float Frame = 1f / 60f;

    private static readonly string[] Sounds = ["Countdown", "stopbet", "flopcard", "dragon_roar", "tiger_roar", "getmoney", "gold", "click"];

    public TableSession()
    {
        Host = new HeadlessHost();

        // As start-up does: the log is off in play, and the host's capture of it would grow without end.
        Host.Engine.Log.Enabled = false;
        var resources = Host.Engine.Resources;
        TableTemplates.Register(resources);
        resources.RegisterMaterial("Material/UIImageGrey", () => new Material("Shaders/Grey"));
        resources.RegisterTemplate("Prefabs/Pops/VsPop", () =>
        {
            var pop = new Node("VsPop");
            pop.AddComponent<BenchVsPop>().viewType = VIEWTYPE.Pop;
            return pop;
        });

        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        var layer = canvas.AddComponent<Layer>();
        layer.ViewLayer = Stretched(canvas, "ViewLayer");
        layer.PopLayer = Stretched(canvas, "PopLayer");
        layer.PopLayerMask = Mask(layer.PopLayer, "PopLayerMask");
        layer.LoadingLayer = Stretched(canvas, "LoadingLayer");
        layer.TipLayer = Stretched(canvas, "TipLayer");
        layer.TipLayerMask = Mask(layer.TipLayer, "TipLayerMask");
        layer.UILayer = Stretched(canvas, "UILayer");
        Stretched(canvas, "bgmCom").AddComponent<AudioSource>();
        Stretched(canvas, "sfxCom").AddComponent<AudioSource>();

        var table = TableLayout.Build();
        table.SetParent(layer.ViewLayer);
        Table = table.GetComponent<GameManager>()!;
        table.AddComponent<TableDriver>().table = Table;
        Host.Scene.AddRoot(canvas);
        AudioManager.Init();
        foreach (var sound in Sounds)
            _ = ResLoader.LoadAsync<AudioClip>("Audios/" + sound);
        _ = ResLoader.LoadAsync<Template>(GameManager.CardTemplatePath);
        _ = ResLoader.LoadAsync<Template>(GameManager.ChipTemplatePath);
        _ = ResLoader.LoadAsync<Template>("Prefabs/Pops/VsPop");
        Host.Step(Frame);

        Table.StartRound();
        PlayerData.Instance.SetGameState(GameState.Start);
    }

    public HeadlessHost Host { get; }

    public GameManager Table { get; }

    public void Dispose() => Host.Dispose();

    private static Node Stretched(Node parent, string name)
    {
        var node = new Node(name);
        node.SetParent(parent);
        node.StretchToParent();
        return node;
    }

    private static Node Mask(Node layer, string name)
    {
        var mask = Stretched(layer, name);
        mask.AddComponent<Image>();
        Stretched(mask, "TouchLayer").AddComponent<Image>();
        return mask;
    }

    private sealed class BenchVsPop : BaseView
    {
        protected override void OnOpen(object?[] args)
        {
            base.OnOpen(args);
            DelayCall(() =>
            {
                Close();
                EventBus.DispatchEvent("StartBet", []);
            }, 1.5f);
        }
    }

    private sealed class TableDriver : Component
    {
        public GameManager table = null!;

        protected override void OnUpdate()
        {
            if (PlayerData.Instance.GetGameState() == GameState.Start)
                table.Tick(Engine.Time.DeltaTime);
        }
    }
}
