using System.Globalization;
using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Fx;
using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Table.Reveal;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Table.Layout;

/// <summary>
/// Builds the table's node tree with its art and wires every scene reference of its <see cref="GameManager"/>.
/// Laid out on a 1125 × 2436 portrait board (origin at the centre, y up; <see cref="TableFit"/> fits it to
/// the screen): the characters and the countdown at the top, the deck, the card slots and the versus badge in
/// the middle, the Dragon, Tie and Tiger areas below them, and the chip bar between the robot and player
/// markers at the bottom. Chips draw over the areas; the areas' names and payouts, the totals and the stakes
/// over the chips, so a busy round hides none of them; the banners over all.
/// </summary>
public static class TableLayout
{
    private const float AreaY = -330f;
    private const float SideAreaX = 345f;
    private const float CardsY = 300f;
    private const float ChipBarY = -1000f;

    private static readonly Vector2 SideArea = new(400f, 480f);
    private static readonly Vector2 TieArea = new(260f, 480f);

    /// <summary>The table node, stretched over its parent, carrying the <see cref="GameManager"/>.</summary>
    public static Node Build()
    {
        var table = new Node("Table");
        table.StretchToParent();
        var background = Picture(table, "bg", "Textures/table/bg", TableFit.Board, Vector2.Zero);
        var board = table.Child("board").Centred(Vector2.Zero, TableFit.Board);
        var fit = table.AddComponent<TableFit>();
        fit.content = board;
        fit.background = background;
        var marginRoad = MarginLayout.Build(table);

        var manager = table.AddComponent<GameManager>();
        manager.marginRoad = marginRoad;
        manager.dragonSkeleton = Character(board, "dragonSkeleton", "dragon", -330f, 0f);
        manager.tigerSkeleton = Character(board, "tigerSkeleton", "tiger", 330f, 0.5f);
        CountdownLayout.Build(board, manager, new Vector2(0f, 820f));

        manager.startPoke = Picture(board, "startPoke", "Textures/table/deck", new Vector2(144f, 200f), new Vector2(0f, 560f));
        manager.pokerLayer = board.Child("pokerLayer").Centred(new Vector2(0f, CardsY), new Vector2(600f, 230f));
        var slot = new Vector2(170f, 230f);
        Picture(manager.pokerLayer, "dragonSlot", "Textures/table/card_slot", slot, new Vector2(-210f, 0f));
        Picture(manager.pokerLayer, "tigerSlot", "Textures/table/card_slot", slot, new Vector2(210f, 0f));
        manager.cardLayer = board.Child("cardLayer").Fill();
        manager.vs = Picture(board, "vs", "Textures/table/vs", new Vector2(220f), new Vector2(0f, CardsY));
        _ = manager.vs.GetComponent<Image>()!.Sparkle();
        manager.vs.AddComponent<CanvasGroup>().Alpha = 0f;

        manager.dragonBet = Target(board, "dragonBet", "Textures/table/area_dragon", SideArea, new Vector2(-SideAreaX, AreaY));
        manager.tieBet = Target(board, "tieBet", "Textures/table/area_tie", TieArea, new Vector2(0f, AreaY));
        manager.tigerBet = Target(board, "tigerBet", "Textures/table/area_tiger", SideArea, new Vector2(SideAreaX, AreaY));

        var marker = new Vector2(120f);
        manager.robot = Picture(board, "robot", "Textures/table/robot", marker, new Vector2(-460f, ChipBarY));
        RoadLayout.Build(board, manager, manager.robot);
        manager.player = Target(board, "player", "Textures/table/player", marker, new Vector2(460f, ChipBarY));
        manager.chips = BuildChipBar(board, ChipBar.Values[..ChipBar.HouseChips]);
        manager.classicChips = [.. ChipBar.Values[ChipBar.HouseChips..].Select(value => Chip(null, value, 0f))];
        manager.betControls = BetControlsLayout.Build(board);
        manager.oddsBtn = OddsButtonLayout.Build(board);

        // Shares the areas' frame: an area's local position is a spot in this layer.
        manager.chipLayer = board.Child("chipLayer").Fill();
        var titles = board.Child("areaTitles").Fill();
        AreaTitle.Over(titles, manager.dragonBet, "Textures/table/area_dragon_title");
        AreaTitle.Over(titles, manager.tieBet, "Textures/table/area_tie_title");
        AreaTitle.Over(titles, manager.tigerBet, "Textures/table/area_tiger_title");

        var labels = board.Child("betLabels").Fill();
        manager.dragonBetText = Total(labels, "dragonBetText", -SideAreaX);
        manager.tieBetText = Total(labels, "tieBetText", 0f);
        manager.tigerBetText = Total(labels, "tigerBetText", SideAreaX);
        manager.playerDragonBetText = Stake(labels, "playerDragonBet", -SideAreaX);
        manager.playerTieBetText = Stake(labels, "playerTieBet", 0f);
        manager.playerTigerBetText = Stake(labels, "playerTigerBet", SideAreaX);

        manager.dragon = Banner(board, "dragon", "Textures/table/win_dragon");
        manager.tiger = Banner(board, "tiger", "Textures/table/win_tiger");
        manager.tie = Banner(board, "tie", "Textures/table/win_tie");
        RevealLayout.Build(board, manager);
        RulesLayout.Build(board, manager);
        LimitsLayout.Build(board, manager);
        SeedLineLayout.Build(board);
        manager.sidePanel = SidePanelLayout.Build(board, manager);
        return table;
    }

    // The character's own picture is its body; its child "head" carries the jaw and, over it, the head's
    // picture, all on the same square so they line up at rest and the roar can move them apart.
    private static Node Character(Node board, string name, string art, float x, float phase)
    {
        var size = new Vector2(340f);
        var character = Picture(board, name, $"Textures/table/{art}_body", size, new Vector2(x, 800f));
        character.AddComponent<IdleMotion>().phase = phase;
        var head = character.Child("head").Centred(Vector2.Zero, size);
        var roar = character.AddComponent<RoarMotion>();
        roar.head = head;
        roar.jaw = Picture(head, "jaw", $"Textures/table/{art}_jaw", size, Vector2.Zero);
        Picture(head, "face", $"Textures/table/{art}_head", size, Vector2.Zero);
        return character;
    }

    // The house table's four chips named by their values; each is a tap target whose child 0 is its art and
    // child 1 the highlight shown while it is selected.
    private static Node BuildChipBar(Node board, int[] values)
    {
        var bar = Picture(board, "chips", "Textures/table/chip_bar", new Vector2(700f, 200f), new Vector2(0f, ChipBarY));
        for (var i = 0; i < values.Length; i++)
            Chip(bar, values[i], ChipBar.SpacedAt(i, values.Length, ChipBar.HouseSpacing));

        return bar;
    }

    // A chip of the bar, named by its value. The classic table's 500 and 1,000 are built apart, in no scene,
    // and join the bar only when the classic rules come into force, so the house table is the four it was.
    private static Node Chip(Node? bar, int value, float x)
    {
        var name = value.ToString(CultureInfo.InvariantCulture);
        var chip = (bar is null ? new Node(name) : bar.Child(name)).Centred(new Vector2(x, 0f), TableTemplates.ChipSize);
        chip.HitArea();
        Picture(chip, "icon", "Textures/" + name, TableTemplates.ChipSize, Vector2.Zero);
        Picture(chip, "select", "Textures/table/chip_select", TableTemplates.ChipSize * (150f / 110f), Vector2.Zero).SetActive(false);
        return chip;
    }

    // Inside the top of its area, under the area's name.
    private static Label Total(Node labels, string name, float x) =>
        Text(labels, name, 52f, new Vector2(240f, 70f), new Vector2(x, AreaY - 15f));

    // The tips' framed plate under its area with the player's mark and stake; hidden while there is no stake.
    private static Label Stake(Node labels, string name, float x)
    {
        var plate = labels.Child(name).Centred(new Vector2(x, AreaY - 295f), new Vector2(230f, 66f));
        plate.Picture("Textures/ui/tip_bg");
        Picture(plate, "mark", "Textures/table/player", new Vector2(54f), new Vector2(-80f, 0f));
        var label = Text(plate, name + "Text", 44f, new Vector2(150f, 66f), new Vector2(30f, 0f));
        plate.SetActive(false);
        return label;
    }

    // Shorthands over the layout kit: every piece is centred on its anchor, so a position is its centre
    // relative to its parent's centre.
    private static Node Picture(Node parent, string name, string spritePath, Vector2 size, Vector2 position) =>
        parent.Child(name).Centred(position, size).Picture(spritePath).Node;

    private static Node Target(Node parent, string name, string spritePath, Vector2 size, Vector2 position) =>
        parent.Child(name).Centred(position, size).ButtonPicture(spritePath).Node;

    private static Label Text(Node parent, string name, float fontSize, Vector2 size, Vector2 position)
    {
        var label = parent.Child(name).Centred(position, size).Text("", fontSize, Palette.PaleGold, bold: true);
        label.OutlineWidth = 3f;
        return label;
    }

    private static Node Banner(Node board, string name, string spritePath)
    {
        var banner = Picture(board, name, spritePath, new Vector2(640f, 249f), new Vector2(0f, 50f));
        banner.GetComponent<Image>()!.Shimmer(period: 1.6f);
        banner.AddComponent<CanvasGroup>().Alpha = 0f;
        banner.SetActive(false);
        return banner;
    }
}
