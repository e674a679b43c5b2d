using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Language;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>The block at the foot of the settings pop that chooses the language: its caption, then a button
/// per language in rows of four. Each name is a picture the art generator draws in the language's own
/// script, so every name reads whatever font the language in force draws its text with.</summary>
public static class LanguageChoiceTemplate
{
    public const string NamePicturePrefix = "Textures/ui/lang_";

    private const float Height = 300f;
    private const float Growth = 220f;
    private const int PerRow = 4;
    private static readonly Vector2 ButtonSize = new(190f, 84f);

    /// <summary>Adds the block under everything <paramref name="panel"/> holds: the panel grows downwards, what
    /// it held staying where it was on the screen.</summary>
    public static LanguageChoice Build(Node panel)
    {
        panel.SizeDelta += new Vector2(0f, Growth);
        panel.AnchoredPosition -= new Vector2(0f, Growth / 2f);
        foreach (var child in panel.Children)
        {
            if (child.AnchorMin == Anchor.Centre && child.AnchorMax == Anchor.Centre)
                child.AnchoredPosition += new Vector2(0f, Growth / 2f);
        }

        var block = panel.Child("languageChoice").At(Anchor.Bottom, 0f, Height / 2f + 30f, 820f, Height);
        var caption = block.Child("languageLabel").At(Anchor.Top, 0f, -40f, 640f, 80f).Text(Texts.LanguageCaption, PopFrame.BodySize, Palette.Cream);
        caption.Align = TextAlign.Left;
        var choice = block.AddComponent<LanguageChoice>();
        var languages = Lang.Current.Languages;
        for (var i = 0; i < languages.Count; i++)
        {
            var (row, column) = (i / PerRow, i % PerRow);
            var x = (column - (PerRow - 1) / 2f) * (ButtonSize.X + 12f);
            var y = -130f - row * (ButtonSize.Y + 16f);
            choice.buttons.Add((languages[i].Code, Option(block, languages[i].Code, x, y)));
        }

        return choice;
    }

    // As the rules' options: the chosen one on the pops' gold button, the others on the tips' dark plate.
    private static Node Option(Node block, string code, float x, float y)
    {
        var button = block.Child("lang_" + code).At(Anchor.Top, x, y, ButtonSize.X, ButtonSize.Y);
        button.HitArea();
        button.Child(RulesChoice.LitName).Fill().Picture("Textures/ui/btn");
        button.Child(RulesChoice.UnlitName).Fill().Picture("Textures/ui/tip_bg");
        button.Child("name").Centred(0f, 0f, ButtonSize.X - 20f, ButtonSize.Y - 24f).Picture(NamePicturePrefix + code);
        return button;
    }
}
