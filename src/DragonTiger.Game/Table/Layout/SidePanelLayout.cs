using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Language;
using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Table.Rules;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Table.Layout;

/// <summary>
/// The side bets' panel on the board, over the main areas and the band above them, below the card slots so
/// that the cards stay in view: its title and note at the top, the Dragon's card's six bets on the left in
/// pairs (Big and Small, Odd and Even, Red and Black), the Tiger's on the right, Suited Tie between them.
/// Each area has a halo behind it, then the areas, the chips, and over the chips its name, what it wins on,
/// its payout, the total and the player's stake, as the main areas have. It covers the Tie's classic payout
/// mark, drawn on the board, and lies under the winner's banners. The panel fills the board, so its
/// areas' local positions are spots in the table's chip frame. Its button sits left of the Dragon's card.
/// </summary>
public static class SidePanelLayout
{
    private static readonly Vector2 PanelCentre = new(0f, -205f);
    private static readonly Vector2 PanelSize = new(1100f, 760f);
    private static readonly Vector2 Cell = new(195f, 188f);
    private static readonly Vector2 SuitedTieCell = new(230f, 584f);
    private static readonly float[] ColumnX = [-432.5f, -227.5f, 227.5f, 432.5f];
    private static readonly float[] RowY = [-79f, -277f, -475f];

    private const float TitleY = 138f;
    private const float NoteY = 90f;
    private const float SideHeadY = 44f;

    // Each side's heading spans its two columns, to the panel's edge and near the Suited Tie's column.
    private const float SideHeadWidth = 430f;

    /// <summary>Built over everything on the board but the winner's banners, which are moved over it.</summary>
    public static SidePanel Build(Node board, GameManager manager)
    {
        var view = board.Child("sidePanelView").Fill().AddComponent<SidePanel>();
        view.openBtn = board.Child("sideBetsBtn").Centred(new Vector2(-430f, 300f), new Vector2(230f, 84f));
        view.openBtn.ButtonPicture("Textures/ui/btn");
        view.openBtnText = view.openBtn.Child("caption").Fill().Text("", 36f, Palette.Ink, bold: true).Say(Texts.SideBetsButton);
        view.openBtnText.OutlineWidth = 0f;

        var panel = board.Child("sidePanel").Fill();
        panel.AddComponent<CanvasGroup>().Alpha = 0f;
        view.panel = panel;
        var plate = panel.Child("plate").Centred(PanelCentre, PanelSize);
        plate.ButtonPicture("Textures/table/side_panel");
        Text(panel, "title", "", 48f, Palette.Gold, new Vector2(0f, TitleY), 900f).Say(Texts.SideBetsTitle);
        view.note = Text(panel, "note", "", 44f, Palette.Cream, new Vector2(0f, NoteY), 1060f, bold: false).Say(() => SideBetTexts.OpenNote);
        Text(panel, "dragonSide", "", 32f, Palette.PaleGold, new Vector2((ColumnX[0] + ColumnX[1]) / 2f, SideHeadY), SideHeadWidth).Say(Texts.SideDragonCard);
        Text(panel, "tigerSide", "", 32f, Palette.PaleGold, new Vector2((ColumnX[2] + ColumnX[3]) / 2f, SideHeadY), SideHeadWidth).Say(Texts.SideTigerCard);

        var halos = panel.Child("halos").Fill();
        var areas = panel.Child("areas").Fill();
        view.chipLayer = panel.Child("chips").Fill();
        var labels = panel.Child("labels").Fill();
        var count = SideBets.Areas.Length;
        (view.areas, view.halos, view.totals, view.stakes) = (new Node[count], new Node[count], new Label[count], new Label[count]);
        for (var i = 0; i < count; i++)
        {
            var area = SideBets.Areas[i];
            var (centre, size) = Place(area);
            var name = area.ToString();
            var halo = halos.Child(name + "Halo").Centred(centre, size + new Vector2(110f));
            halo.Picture(Reveal.WinnerGlow.SpritePath);
            halo.SetActive(false);
            view.halos[i] = halo;
            view.areas[i] = areas.Child(name).Centred(centre, size);
            view.areas[i].ButtonPicture(Art(area));
            (view.totals[i], view.stakes[i]) = Words(labels, area, centre, size);
        }

        panel.SetActive(false);
        foreach (var banner in new[] { manager.dragon, manager.tiger, manager.tie })
            banner.SetParent(board);
        return view;
    }

    private static (Vector2 Centre, Vector2 Size) Place(BetArea area)
    {
        if (area == BetArea.SuitedTie)
            return (new Vector2(0f, RowY[1]), SuitedTieCell);
        var dragonSide = area <= BetArea.DragonBlack;
        var k = area - (dragonSide ? BetArea.DragonBig : BetArea.TigerBig);
        var column = (dragonSide ? 0 : 2) + k % 2;
        return (new Vector2(ColumnX[column], RowY[k / 2]), Cell);
    }

    private static string Art(BetArea area) => area switch
    {
        BetArea.SuitedTie => "Textures/table/side_area_tie",
        <= BetArea.DragonBlack => "Textures/table/side_area_dragon",
        _ => "Textures/table/side_area_tiger",
    };

    // From the top: the name, what it wins on, the payout and the total; the player's stake on a plate at the
    // foot, hidden while there is none. The Suited Tie's tall area spreads them out.
    private static (Label Total, Label Stake) Words(Node labels, BetArea area, Vector2 centre, Vector2 size)
    {
        var tall = area == BetArea.SuitedTie;
        var top = centre.Y + size.Y / 2f;
        var width = size.X - 24f;
        var name = area.ToString();
        // Every line at the table's smallest print or larger; the tall area breaks its name and what it wins on
        // into lines, up to three each, for a language whose words for them are long.
        Text(labels, name + "Name", "", tall ? 48f : 44f, Palette.Gold, new Vector2(centre.X, top - (tall ? 100f : 31f)), width, lines: tall ? 3 : 1).Say(SideBetTexts.Name(area));
        if (SideBetTexts.WinsOn(area).Length > 0)
            Text(labels, name + "WinsOn", "", 44f, Palette.Cream, new Vector2(centre.X, top - (tall ? 270f : 70f)), width, bold: false, lines: tall ? 3 : 1).Say(() => SideBetTexts.WinsOn(area));
        Text(labels, name + "Payout", SideBetTexts.Payout(area), tall ? 52f : 44f, Palette.PaleGold, new Vector2(centre.X, top - (tall ? 380f : 108f)), width);
        var total = Text(labels, name + "Total", "0", 44f, Palette.PaleGold, new Vector2(centre.X, top - (tall ? 448f : 146f)), width);
        var plate = labels.Child(name + "Stake").Centred(new Vector2(centre.X, centre.Y - size.Y / 2f + (tall ? 80f : 4f)), new Vector2(170f, 50f));
        plate.Picture("Textures/ui/tip_bg");
        plate.Child("mark").Centred(new Vector2(-58f, 0f), new Vector2(40f)).Picture("Textures/table/player");
        var stake = Text(plate, name + "StakeText", "", 32f, Palette.PaleGold, new Vector2(20f, 0f), 110f);
        plate.SetActive(false);
        return (total, stake);
    }

    private static Label Text(Node parent, string name, string text, float fontSize, Color color, Vector2 position, float width, bool bold = true, int lines = 1)
    {
        var label = parent.Child(name).Centred(position, new Vector2(width, fontSize * 1.4f * lines)).Text(text, fontSize, color, bold);
        label.ShrinkToFit = true;
        return label;
    }
}
