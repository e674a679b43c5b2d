using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Rules;
using DragonTiger.Game.Ui;
using DragonTiger.Game.Ui.Keys;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Tests.Ui;

/// <summary>
/// Every text the game draws on a plain background reads at a contrast of at least 4.5:1 (relative luminance
/// as the web's accessibility guidelines define it). A text's background is what lies under its middle: the
/// nearest picture or plain colour among the earlier siblings and the ancestors, see-through shades laid over
/// what lies under them. The pictures' colours were measured from the art's interior (its middle half each
/// way), the darkest and the lightest pixel there, and a text must read on both. Text over pictures that are no plain background (the
/// felt, the boards, the characters) is drawn with a dark outline and left out.
/// </summary>
public sealed class ContrastTests
{
    private const double Least = 4.5;

    private static readonly Dictionary<string, (Color Darkest, Color Lightest)> Measured = new()
    {
        ["Textures/ui/pop_panel"] = (Color.FromHex(0x1C0408), Color.FromHex(0x541C25)),
        ["Textures/ui/btn"] = (Color.FromHex(0xC88E1C), Color.FromHex(0xFFE89B)),
        ["Textures/ui/tip_bg"] = (Color.FromHex(0x1D0408), Color.FromHex(0x60262F)),
        ["Textures/ui/menu_bar"] = (Color.FromHex(0x1E0408), Color.FromHex(0x4B0813)),
        ["Textures/table/chip_bar"] = (Color.FromHex(0x1F0408), Color.FromHex(0x452228)),
        ["Textures/ui/progress_bg"] = (Color.FromHex(0x090503), Color.FromHex(0x1E130D)),
        ["Textures/table/side_panel"] = (Color.FromHex(0x061E11), Color.FromHex(0x1E4E35)),
        ["Textures/table/side_area_dragon"] = (Color.FromHex(0x611311), Color.FromHex(0xBA3F43)),
        ["Textures/table/side_area_tie"] = (Color.FromHex(0x173F22), Color.FromHex(0x439264)),
        ["Textures/table/side_area_tiger"] = (Color.FromHex(0x17344D), Color.FromHex(0x3E82A1)),
    };

    private static readonly string[] NoPlainBackground =
    [
        "Textures/table/bg", "Textures/home/bg", "Textures/home/bg_wide", "Textures/ui/loading_bg",
        "Textures/table/area_dragon", "Textures/table/area_tie", "Textures/table/area_tiger",
        "Textures/table/area_dragon_title", "Textures/table/area_tie_title", "Textures/table/area_tiger_title",
        "Textures/table/countdown", "Textures/table/player", "Textures/table/robot", "Textures/ui/gold_icon",
        "Textures/ui/pad_button", "Textures/ui/pad_bumper",
    ];

    public static TheoryData<string> Pops =>
        ["SettingPop", "DetailsPop", "GetGoldPop", "SettlementPop", "SessionPop", "LeavePop", "HistoryPop", "PausePop", "RealityCheckPop", "LossLimitPop"];

    [Theory]
    [InlineData(0xFFFFFF, 0x000000, 21.0)]
    [InlineData(0x767676, 0xFFFFFF, 4.54)]
    [InlineData(0xD55E00, 0x000000, 5.43)]
    public void Contrast_is_the_guidelines_ratio(uint a, uint b, double ratio) =>
        Assert.Equal(ratio, Ratio(Color.FromHex(a), Color.FromHex(b)), 2);

    [Fact]
    public void The_table_the_menu_bar_and_the_wide_margins_read()
    {
        using var game = new StartedGame(1600, 900);
        game.Click("startBtn");
        game.StepUntil("betting to open", () => game.Host.Scene.Find("Table") is { ActiveInHierarchy: true });
        game.Advance(2f);
        Check(game.Find("Canvas"));
    }

    // A pad's badges are tinted art, so their letters are judged against the tint itself.
    [Theory]
    [InlineData(PadButton.A)]
    [InlineData(PadButton.B)]
    [InlineData(PadButton.X)]
    [InlineData(PadButton.Y)]
    [InlineData(PadButton.LeftBumper)]
    [InlineData(PadButton.Start)]
    public void A_pad_badges_letter_reads_on_its_face(PadButton button) =>
        Assert.True(Ratio(PadBadge.LetterOf(button), PadBadge.FaceOf(button)) >= Least, $"{button}: {Ratio(PadBadge.LetterOf(button), PadBadge.FaceOf(button)):0.00}");

    [Fact]
    public void The_classic_table_with_its_side_bets_open_reads()
    {
        using var game = new StartedGame(540, 1080);
        game.Host.Engine.Prefs.SetString(PrefKeys.TableRules, TableRules.Classic);
        game.Click("startBtn");
        game.StepUntil("betting to open", () => game.Host.Scene.Find("Table") is { ActiveInHierarchy: true });
        var table = game.Get<GameManager>("Table");
        game.StepUntil("betting to open", () => table.Window.IsOpen);
        game.Host.PressKey(Key.B);
        game.Advance(2f);
        Assert.True(table.sidePanel.IsOpen);
        Check(game.Find("Canvas"));
    }

    [Theory]
    [MemberData(nameof(Pops))]
    public void Every_pop_reads(string pop)
    {
        using var game = new StartedGame();
        game.Advance(1f);
        _ = Layer.inst!.OpenUniDialogAsync(pop, VIEWTYPE.Pop);
        game.Advance(0.5f);
        Check(game.Find(pop));
        if (game.Host.Scene.Find("seeingAndLimits") is { } page && pop == "SettingPop")
        {
            game.Click("seeingAndLimitsBtn");
            Check(page);
        }
    }

    [Fact]
    public void The_net_colours_of_both_palettes_read_on_the_panels_they_show_on()
    {
        foreach (var colours in new[] { SideColours.Standard, SideColours.ColourBlind })
        {
            foreach (var net in new[] { colours.Won, colours.Lost, Palette.PaleGold })
            {
                foreach (var panel in new[] { "Textures/ui/pop_panel", "Textures/ui/menu_bar" })
                    Assert.True(Ratio(net, Measured[panel].Lightest) >= Least, $"{net} on {panel}: {Ratio(net, Measured[panel].Lightest):0.00}");
            }
        }

    }

    private static void Check(Node root)
    {
        var read = 0;
        foreach (var label in Labels(root).Where(l => l.Text.Length > 0 && l.Color.A > 0.5f))
        {
            if (Background(label) is not { } background)
                continue;
            var worst = Math.Min(Ratio(label.Color, background.Darkest), Ratio(label.Color, background.Lightest));
            Assert.True(worst >= Least, $"\"{label.Text}\" ({label.Node.Name}, {label.Color}) reads at {worst:0.00}:1 on {background}");
            read++;
        }

        Assert.True(read > 0, $"no text of {root.Name} was found on a plain background");
    }

    // The background under the label's middle, or null over art that is no plain background.
    private static (Color Darkest, Color Lightest)? Background(Label label)
    {
        var middle = Middle(label.Node);
        var shades = new List<Color>();
        for (var node = label.Node; node is not null; node = node.Parent)
        {
            if (Shows(node) && Resolve(node, shades) is { } own)
                return own.Colours;
            var under = node.Parent?.Children.TakeWhile(c => c != node).Reverse().FirstOrDefault(c => c.ActiveSelf && Shows(c) && Covers(c, middle));
            if (under is not null && Resolve(under, shades) is { } sibling)
                return sibling.Colours;
        }

        throw new InvalidOperationException($"\"{label.Text}\" ({label.Node.Name}) has nothing under it");
    }

    // A node's own picture as a background: measured art, art that is no plain background (found, with no
    // colours), or a plain colour; a see-through one is kept to lay over what lies beneath (null: go on).
    // Art not measured yet is a failure, so new art under text gets measured.
    private static Found? Resolve(Node node, List<Color> shades)
    {
        var image = node.GetComponent<Image>()!;
        if (image.Sprite?.Texture.Path is { } path)
        {
            if (NoPlainBackground.Contains(path))
                return new Found(null);
            if (!Measured.TryGetValue(path, out var art))
                throw new InvalidOperationException($"The art {path} under {node.Name} has not been measured");
            return new Found((Over(shades, art.Darkest), Over(shades, art.Lightest)));
        }

        if (image.Color.A >= 0.999f)
            return new Found((Over(shades, image.Color), Over(shades, image.Color)));
        shades.Add(image.Color);
        return null;
    }

    private sealed record Found((Color Darkest, Color Lightest)? Colours);

    private static bool Shows(Node node) => node.GetComponent<Image>() is { Enabled: true } image
        && (image.Sprite is not null || image.Color.A > 0.01f);

    // The shades, nearest first, laid over the colour beneath them.
    private static Color Over(List<Color> shades, Color beneath)
    {
        var colour = beneath;
        for (var i = shades.Count - 1; i >= 0; i--)
            colour = Color.Lerp(colour, shades[i] with { A = 1f }, shades[i].A) with { A = 1f };
        return colour;
    }

    private static IEnumerable<Label> Labels(Node node) =>
        (node.GetComponent<Label>() is { } label ? [label] : Array.Empty<Label>()).Concat(node.Children.SelectMany(Labels));

    private static Vector2 Middle(Node node)
    {
        var (min, size) = node.Rect;
        var p = node.LocalToWorld(new Vector3(min + size / 2f, 0f));
        return new Vector2(p.X, p.Y);
    }

    private static bool Covers(Node node, Vector2 point)
    {
        var (min, size) = node.Rect;
        var a = node.LocalToWorld(new Vector3(min, 0f));
        var b = node.LocalToWorld(new Vector3(min + size, 0f));
        return point.X >= MathF.Min(a.X, b.X) && point.X <= MathF.Max(a.X, b.X) && point.Y >= MathF.Min(a.Y, b.Y) && point.Y <= MathF.Max(a.Y, b.Y);
    }

    private static double Ratio(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(float channel) =>
        channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
