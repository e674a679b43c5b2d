/*
 * Adds the round check and the client seed section to the history pop's panel, working downwards
 * from a given top. A running y holds the upper edge of the free space: Text lowers it by itself,
 * while the two rows holding buttons lower it by hand. The labels and buttons made on the way are
 * handed to two components added to the panel, RoundCheckPanel and ClientSeedField, which need
 * them to work.
 */
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Language;
using DragonTiger.Game.Screens;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>The history pop's verifiable rounds, under its counts: the commitment, the check of a kept round
/// between its arrows, and the client seed with its Change button and the note on when a new one applies.</summary>
public static class RoundCheckTemplate
{
    /// <summary>How much of the panel the section takes, from its caption to its last note.</summary>
    public const float Height = 700f;

    private const float Width = 900f;
    private const float Small = 40f;
    private const float ReplayWidth = 220f;

    /// <summary>
    /// The steps add up to 70 + 100 + 110 + 100 + 120 + 160 = 660, which must stay within Height
    /// when a line is added or made taller.
    /// </summary>
    public static void Build(Node panel, HistoryPop view, float top)
    {
        var y = top;
        Text(panel, "fairnessCaption", "", ref y, 70f, 44f, Palette.Gold, bold: true).Say(Texts.CommitmentCaption);
        var check = panel.AddComponent<RoundCheckPanel>();
        check.commitmentText = Text(panel, "commitmentText", "", ref y, 100f, Small, Palette.Cream);

        // Nodes are placed by their middle, so a row 100 high sits 50 below y; y then drops by
        // 110, leaving 10 under the row.
        var row = panel.Child("checkRow").At(Anchor.Top, 0f, y - 50f, Width, 100f);
        check.olderBtn = Button(row, "olderBtn", "←", Anchor.Left, 75f, 150f);
        check.newerBtn = Button(row, "newerBtn", "→", Anchor.Right, -75f, 150f);
        check.roundText = row.Child("roundText").At(Anchor.Centre, 0f, 0f, Width - 340f, 100f).Text("", Small, Palette.Cream);
        y -= 110f;
        check.verdictText = Text(panel, "verdictText", "", ref y, 100f, Small, Palette.Cream);
        // The verdict leaves room at its right for the button that deals the round again.
        check.verdictText.Node.SizeDelta = new System.Numerics.Vector2(Width - ReplayWidth - 20f, 100f);
        // Narrowed to 660 about its middle, the label must move 120 left to keep its left edge at
        // -450; it then ends at 210, 20 short of the replay button.
        check.verdictText.Node.AnchoredPosition -= new System.Numerics.Vector2((ReplayWidth + 20f) / 2f, 0f);
        check.verdictText.ShrinkToFit = true;
        check.replayBtn = Button(panel, "replayBtn", "", Anchor.Top, (Width - ReplayWidth) / 2f, ReplayWidth);
        check.replayBtn.GetChild(0).GetComponent<Label>()!.Say(Texts.Replay);
        // Button puts its node at height 0, so it is moved here; Text has already taken y to the
        // verdict's lower edge, and 50 up from there is that line's middle.
        check.replayBtn.AnchoredPosition = new System.Numerics.Vector2((Width - ReplayWidth) / 2f, y + 50f);

        var field = panel.AddComponent<ClientSeedField>();
        field.pop = view;
        var seedRow = panel.Child("seedRow").At(Anchor.Top, 0f, y - 55f, Width, 100f);
        // Anchored left with its middle at 325 and 650 wide, the value starts at the row's left
        // edge and ends 30 before the Change button.
        field.valueText = seedRow.Child("valueText").At(Anchor.Left, (Width - 250f) / 2f, 0f, Width - 250f, 100f).Text("", Small, Palette.Cream);
        field.valueText.Align = TextAlign.Left;
        field.editBtn = Button(seedRow, "editBtn", Lang.Get(Texts.Change), Anchor.Right, -110f, 220f);
        field.editCaption = field.editBtn.GetChild(0).GetComponent<Label>()!;
        y -= 120f;
        field.noteText = Text(panel, "noteText", "", ref y, 160f, Small, Palette.Cream);
    }

    private static Label Text(Node panel, string name, string text, ref float y, float height, float size, Color color, bool bold = false)
    {
        // Takes y as the line's upper edge and gives it back as the lower one, so the order of the
        // calls is the order on the panel.
        var label = panel.Child(name).At(Anchor.Top, 0f, y - height / 2f, Width, height).Text(text, size, color, bold);
        label.Align = TextAlign.Left;
        y -= height;
        return label;
    }

    private static Node Button(Node row, string name, string caption, System.Numerics.Vector2 anchor, float x, float width)
    {
        var button = row.Child(name).At(anchor, x, 0f, width, 90f);
        button.ButtonPicture("Textures/ui/btn");
        // The caption has to stay the button's first child, since Build fetches its label with
        // GetChild(0).
        var label = button.Child("caption").Fill().Text(caption, 40f, Palette.Ink, bold: true);
        label.OutlineWidth = 0f;
        label.ShrinkToFit = true;
        return button;
    }
}
