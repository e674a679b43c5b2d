using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Audio;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Table.Cards;
using DragonTiger.Game.Table.Layout;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Tests.Table;

/// <summary>Stands in for the versus pop: it closes after its show and then sends "StartBet".</summary>
internal sealed class StubVsPop : BaseView
{
    public const float ShowTime = 1.5f;

    protected override void OnOpen(object?[] args)
    {
        base.OnOpen(args);
        DelayCall(() =>
        {
            Close();
            GameEvents.StartBet.Send();
        }, ShowTime);
    }
}

/// <summary>Ticks the table every frame while the game runs, as the game screen does.</summary>
internal sealed class TableDriver : Component
{
    public GameManager table = null!;

    protected override void OnUpdate()
    {
        if (PlayerData.Instance.GetGameState() == GameState.Start)
            table.Tick(Engine.Time.DeltaTime);
    }
}

/// <summary>
/// The game scene's layers with the table built by <see cref="TableLayout"/> in the view layer, the table's
/// sounds and templates preloaded, a stub versus pop, and recorders for the tips and coin flights the menu
/// bar would show. Frames are 1/16 s, exact in binary, so the countdown lands on 0 exactly.
/// </summary>
internal sealed class TableScene : IDisposable
{
    public const float Frame = 1f / 16f;

    private static readonly string[] Sounds = ["Countdown", "stopbet", "flopcard", "flopcard_tiger", "dragon_roar", "tiger_roar", "getmoney", "gold", "click", "chipsweep", "deny"];

    private readonly SoundFolder resources = new(Sounds);

    public TableScene(params string[] pictures)
    {
        foreach (var picture in pictures)
            PictureFolder.WritePng(resources.Root, picture);
        Host = new HeadlessHost(resourceRoot: resources.Root);
        TableTemplates.Register(Host.Engine.Resources);
        Host.Engine.Resources.RegisterTemplate("Prefabs/Pops/VsPop", () =>
        {
            var pop = new Node("VsPop");
            pop.AddComponent<StubVsPop>().viewType = VIEWTYPE.Pop;
            return pop;
        });

        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        var views = Stretched(canvas, "ViewLayer");
        PopLayer = Stretched(canvas, "PopLayer");
        var popMask = Mask(PopLayer, "PopLayerMask");
        var loading = Stretched(canvas, "LoadingLayer");
        var tips = Stretched(canvas, "TipLayer");
        var tipMask = Mask(tips, "TipLayerMask");
        var panels = Stretched(canvas, "UILayer");
        canvas.AddComponent<Layer>().Attach(new LayerNodes(views, panels, PopLayer, popMask, tips, tipMask, loading));
        Stretched(canvas, "bgmCom").AddComponent<AudioSource>();
        Stretched(canvas, "sfxCom").AddComponent<AudioSource>();

        TableNode = TableLayout.Build();
        TableNode.SetParent(views);
        Table = TableNode.GetComponent<GameManager>()!;
        TableNode.AddComponent<TableDriver>().table = Table;
        Host.Scene.AddRoot(canvas);
        AudioManager.Init();

        EventBus.AddEventListener(GameEvents.LabelTip.Name, args => Tips.Add(GameEvents.LabelTip.Read(args)), this, false);
        EventBus.AddEventListener(GameEvents.PlayCoinAnim.Name, args =>
        {
            var (from, arrived) = GameEvents.PlayCoinAnim.Read(args);
            CoinFlights.Add((from, arrived!));
        }, this, false);
        foreach (var sound in Sounds)
            _ = ResLoader.LoadAsync<AudioClip>("Audios/" + sound);
        _ = ResLoader.LoadAsync<Template>(CardDealer.TemplatePath);
        _ = ResLoader.LoadAsync<Template>(ChipThrower.TemplatePath);
        _ = ResLoader.LoadAsync<Template>("Prefabs/Pops/VsPop");
        Step();
    }

    public HeadlessHost Host { get; }

    public GameManager Table { get; }

    public Node TableNode { get; }

    public Node PopLayer { get; }

    public List<string> Tips { get; } = [];

    public List<(Node From, Action Landed)> CoinFlights { get; } = [];

    public double Now => Host.Engine.Time.GameTime;

    public int StoredGold => Host.Engine.Prefs.GetInt(PrefKeys.GoldKey, 5000);

    public bool VsPopOpen => PopLayer.ChildCount > 1;

    public void SetGold(int gold) => Host.Engine.Prefs.SetInt(PrefKeys.GoldKey, gold);

    /// <summary>What the game screen does when it opens: a round starts and the game runs.</summary>
    public void StartGame()
    {
        Table.StartRound();
        PlayerData.Instance.SetGameState(GameState.Start);
    }

    /// <summary>Starts a round and waits for its betting window, without the countdown running.</summary>
    public void OpenBetting()
    {
        Table.StartRound();
        StepUntil("betting to open", () => Table.Window.IsOpen);
    }

    /// <summary>Sets the two dealt cards, so the winner is known.</summary>
    public void Deal((int Value, char Suit) dragonCard, (int Value, char Suit) tigerCard)
    {
        (Table.Dealer.Dealt[0].value, Table.Dealer.Dealt[0].suit) = dragonCard;
        (Table.Dealer.Dealt[1].value, Table.Dealer.Dealt[1].suit) = tigerCard;
    }

    /// <summary>Queues taps on a chip of the bar and on an area; the next frame places the bet.</summary>
    public void Bet(int chipValue, Node area)
    {
        Tap(Table.chips.Find(chipValue.ToString())!);
        Tap(area);
    }

    /// <summary>Queues a press and release on the node, handled at the next frame's input step.</summary>
    public void Tap(Node node)
    {
        var pointer = Host.Engine.Pointer;
        var point = pointer.ScreenPointOf(node);
        pointer.Down(point);
        pointer.Up(point);
    }

    public void Step(int frames = 1) => Host.Step(frames, Frame);

    public void Advance(float seconds) => Host.Advance(seconds, Frame);

    public void StepUntil(string awaited, Func<bool> condition, float maxSeconds = 30f) => Host.StepUntil(awaited, condition, maxSeconds, Frame);

    /// <summary>Game times at which the sound was started.</summary>
    public List<double> Played(string sound) =>
        [.. Host.Audio.Events.Where(e => e.ClipPath == "Audios/" + sound && e.Action != AudioAction.Stop).Select(e => e.GameTime)];

    public void Dispose()
    {
        Host.Dispose();
        resources.Dispose();
    }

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
}
