using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Audio;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table;
using DragonTiger.Game.Ui;

namespace DragonTiger.Bench.Play;

/// <summary>
/// The table on the committed art and sound, playing rounds back to back as the game screen does: the
/// layer manager's layers, the table from <see cref="TableLayout"/> ticked every frame, and a versus pop
/// that closes after its show and opens betting. Built on any engine, headless or in the window.
/// </summary>
internal static class TableScene
{
    public const string Name = "Table";

    private static readonly string[] Sounds = ["Countdown", "stopbet", "flopcard", "dragon_roar", "tiger_roar", "getmoney", "gold", "click"];

    /// <summary>Registers the scene and what it loads; once loaded it preloads and starts its first round.</summary>
    public static void Register(Engine.Engine engine)
    {
        // As start-up does: the log is off in play.
        engine.Log.Enabled = false;
        var resources = engine.Resources;
        TableTemplates.Register(resources);
        resources.RegisterMaterial("Material/UIImageGrey", () => new Material("Shaders/Grey"));
        resources.RegisterTemplate("Prefabs/Pops/VsPop", () =>
        {
            var pop = new Node("VsPop");
            pop.AddComponent<BenchVsPop>().viewType = VIEWTYPE.Pop;
            return pop;
        });
        engine.RegisterScene(Name, () => [Build()]);
    }

    private static Node Build()
    {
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
        table.AddComponent<TableDriver>().table = table.GetComponent<GameManager>()!;
        return canvas;
    }

    /// <summary>The table of the loaded scene.</summary>
    public static GameManager TableOf(Engine.Engine engine) =>
        engine.Scene.Find("Table")?.GetComponent<GameManager>() ?? throw new InvalidOperationException("No table is loaded.");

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

    /// <summary>Preloads what the loading scene would, then plays rounds as the game screen does.</summary>
    private sealed class TableDriver : Component
    {
        public GameManager table = null!;

        protected override void OnCreate() => _ = Begin();

        private async Task Begin()
        {
            AudioManager.Init();
            foreach (var sound in Sounds)
                await ResLoader.LoadAsync<AudioClip>("Audios/" + sound);
            await ResLoader.LoadAsync<Template>(GameManager.CardTemplatePath);
            await ResLoader.LoadAsync<Template>(GameManager.ChipTemplatePath);
            await ResLoader.LoadAsync<Template>("Prefabs/Pops/VsPop");
            table.StartRound();
            PlayerData.Instance.SetGameState(GameState.Start);
        }

        protected override void OnUpdate()
        {
            if (PlayerData.Instance.GetGameState() == GameState.Start)
                table.Tick(Engine.Time.DeltaTime);
        }
    }
}
