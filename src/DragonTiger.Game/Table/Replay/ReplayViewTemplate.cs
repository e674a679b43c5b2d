using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Language;
using DragonTiger.Game.Screens;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Table.Layout;
using DragonTiger.Game.Table.Reveal;
using DragonTiger.Game.Ui;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Table.Replay;

/// <summary>
/// "Prefabs/Pops/ReplayView": the table as a replay shows it, over everything, on the table's own 1125 × 2436
/// board and in its places: the characters, the deck and the card slots, the three areas with the player's
/// stakes, the banners and the spot of the net result. Where the chip bar was, the title's reminder that this
/// is a replay and the Skip button; no control of the table is there to bet with.
/// </summary>
public static class ReplayViewTemplate
{
    public const string Name = "ReplayView";
    public const string Path = "Prefabs/Pops/" + Name;

    private const float AreaY = -330f;
    private const float SideAreaX = 345f;
    private const float CardsY = 300f;
    private static readonly Vector2 SideArea = new(400f, 480f);
    private static readonly Vector2 TieArea = new(260f, 480f);
    private static readonly Vector2 Marker = new(460f, -1000f);

    public static Node Build()
    {
        var root = new Node(Name).Fill();
        root.AddComponent<CanvasGroup>();
        var view = root.AddComponent<ReplayView>();
        // It covers the whole window, so it opens at once rather than growing in.
        (view.viewType, view.isAnim, view.isBlocker, view.isAutoAlign) = (VIEWTYPE.Pop, false, true, true);
        PopFrame.ShownWhilePaused(view);
        root.HitArea();

        var background = Picture(root, "bg", "Textures/table/bg", TableFit.Board, Vector2.Zero);
        var board = root.Child("board").Centred(Vector2.Zero, TableFit.Board);
        var fit = root.AddComponent<TableFit>();
        (fit.content, fit.background) = (board, background);

        view.titleText = board.Child("replayTitle").Centred(0f, 1080f, 1000f, 100f).Text("", 76f, Palette.Gold, bold: true);
        view.subtitleText = board.Child("replaySubtitle").Centred(0f, 995f, 1000f, 60f).Text("", 44f, Palette.Cream);
        Picture(board, "dragonPicture", "Textures/table/dragon", new Vector2(300f), new Vector2(-330f, 780f));
        Picture(board, "tigerPicture", "Textures/table/tiger", new Vector2(300f), new Vector2(330f, 780f));

        view.deck = Picture(board, "deck", "Textures/table/deck", new Vector2(144f, 200f), new Vector2(0f, 560f));
        view.slots = board.Child("slots").Centred(new Vector2(0f, CardsY), new Vector2(600f, 230f));
        Picture(view.slots, "dragonSlot", "Textures/table/card_slot", new Vector2(170f, 230f), new Vector2(-210f, 0f));
        Picture(view.slots, "tigerSlot", "Textures/table/card_slot", new Vector2(170f, 230f), new Vector2(210f, 0f));
        view.cardLayer = board.Child("cardLayer").Fill();

        view.areas =
        [
            Picture(board, "dragonArea", "Textures/table/area_dragon", SideArea, new Vector2(-SideAreaX, AreaY)),
            Picture(board, "tigerArea", "Textures/table/area_tiger", SideArea, new Vector2(SideAreaX, AreaY)),
            Picture(board, "tieArea", "Textures/table/area_tie", TieArea, new Vector2(0f, AreaY)),
        ];
        view.chipLayer = board.Child("chipLayer").Fill();
        var titles = board.Child("areaTitles").Fill();
        AreaTitle.Over(titles, view.areas[0], "Textures/table/area_dragon_title");
        AreaTitle.Over(titles, view.areas[1], "Textures/table/area_tiger_title");
        AreaTitle.Over(titles, view.areas[2], "Textures/table/area_tie_title");
        view.stakeTexts = [Stake(board, "replayDragonStake", -SideAreaX), Stake(board, "replayTigerStake", SideAreaX), Stake(board, "replayTieStake", 0f)];

        view.player = Picture(board, "replayPlayer", "Textures/table/player", new Vector2(120f), Marker);
        var spot = board.Child("replayNet").Centred(new Vector2(Marker.X, Marker.Y + 120f), new Vector2(200f, 90f));
        view.netResult = spot.AddComponent<NetResult>();
        var text = spot.Child("netText").Fill();
        text.AddComponent<CanvasGroup>();
        view.netResult.text = text.Text("", 60f, Palette.PaleGold, bold: true);
        view.netResult.text.OutlineWidth = 5f;
        view.netResult.text.ShrinkToFit = true;
        text.SetActive(false);
        view.resultText = board.Child("replayResult").Centred(0f, -720f, 1000f, 70f).Text("", 46f, Palette.Cream, bold: true);

        view.banners = [Banner(board, "replayDragonWins", "Textures/table/win_dragon"), Banner(board, "replayTigerWins", "Textures/table/win_tiger"), Banner(board, "replayTie", "Textures/table/win_tie")];

        // Named as every pop's close button is, so that Esc skips the replay as a tap on it does.
        view.skipBtn = PopFrame.TextButton(board, Layer.CloseButtonName, Texts.ReplaySkip, 0f);
        view.skipBtn.At(Anchor.Centre, 0f, -1000f, 440f, 130f);
        view.skipCaption = view.skipBtn.GetChild(0).GetComponent<Label>()!;
        return root;
    }

    // The tips' plate under its area with the player's mark and stake, as the table shows it.
    private static Label Stake(Node board, string name, float x)
    {
        var plate = board.Child(name).Centred(new Vector2(x, AreaY - 295f), new Vector2(230f, 66f));
        plate.Picture("Textures/ui/tip_bg");
        Picture(plate, "mark", "Textures/table/player", new Vector2(54f), new Vector2(-80f, 0f));
        var label = plate.Child(name + "Text").Centred(30f, 0f, 150f, 66f).Text("", 44f, Palette.PaleGold, bold: true);
        label.OutlineWidth = 3f;
        plate.SetActive(false);
        return label;
    }

    private static Node Banner(Node board, string name, string spritePath)
    {
        var banner = Picture(board, name, spritePath, new Vector2(640f, 249f), new Vector2(0f, 50f));
        banner.AddComponent<CanvasGroup>().Alpha = 0f;
        banner.SetActive(false);
        return banner;
    }

    private static Node Picture(Node parent, string name, string spritePath, Vector2 size, Vector2 position) =>
        parent.Child(name).Centred(position, size).Picture(spritePath).Node;
}
