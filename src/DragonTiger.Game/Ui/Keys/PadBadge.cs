using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Ui.Keys;

/// <summary>
/// A pad button drawn as the pad shows it, for the caps a pad in use shows: the face buttons as round
/// buttons in their usual colours (A green, B red, X blue, Y yellow), the bumpers as grey pills, Start (☰)
/// and Back (❐) as small grey buttons, and the directions as a grey button with their arrow.
/// </summary>
public static class PadBadge
{
    public const float Height = 68f;
    public const float BumperWidth = 112f;
    private const float FontSize = NodeBuilding.SmallestTextSize;

    private static readonly Color Grey = Color.FromHex(0x4C4F57);

    /// <summary>The width the badge of <paramref name="button"/> takes.</summary>
    public static float WidthOf(PadButton button) => IsBumper(button) ? BumperWidth : Height;

    /// <summary>The badge, centred on <paramref name="parent"/>.</summary>
    public static Node Build(Node parent, PadButton button)
    {
        var badge = parent.Child("badge").Centred(0f, 0f, WidthOf(button), Height);
        var face = badge.AddComponent<Image>();
        face.Color = FaceOf(button);
        _ = SpriteLoader.LoadInto(face, IsBumper(button) ? "Textures/ui/pad_bumper" : "Textures/ui/pad_button");
        var letter = badge.Child("letter").Fill().Text(CaptionOf(button), FontSize, LetterOf(button), bold: true);
        letter.OutlineWidth = 0f;
        return badge;
    }

    private static string CaptionOf(PadButton button) => button switch
    {
        PadButton.LeftBumper => "LB",
        PadButton.RightBumper => "RB",
        PadButton.Start => "☰",
        PadButton.Back => "❐",
        PadButton.Up => "↑",
        PadButton.Down => "↓",
        PadButton.Left => "←",
        PadButton.Right => "→",
        _ => button.ToString(),
    };

    private static bool IsBumper(PadButton button) => button is PadButton.LeftBumper or PadButton.RightBumper;

    // The pads' own colours, deep enough that the white letter reads on each.
    internal static Color FaceOf(PadButton button) => button switch
    {
        PadButton.A => Color.FromHex(0x2E7D32),
        PadButton.B => Color.FromHex(0xC62828),
        PadButton.X => Color.FromHex(0x1565C0),
        PadButton.Y => Color.FromHex(0xF0B81C),
        _ => Grey,
    };

    // Dark on the yellow, where white would barely read; white on the rest.
    internal static Color LetterOf(PadButton button) => button == PadButton.Y ? Palette.Ink : Color.White;
}
