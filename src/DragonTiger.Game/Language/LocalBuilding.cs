using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Language;

/// <summary>The layout kit's text in the language in force (<see cref="LocalText"/>); its pictures with
/// words in them follow the language by themselves (<see cref="LocalPicture"/>).</summary>
public static class LocalBuilding
{
    public static Label Text(this Node node, TextKey text, float fontSize, Color color, bool bold = false) =>
        LocalText.Show(node.Text("", fontSize, color, bold), () => Lang.Get(text));

    /// <summary>The label shows <paramref name="say"/>'s text, made anew on every change of language.</summary>
    public static Label Say(this Label label, Func<string> say) => LocalText.Show(label, say);

    public static Label Say(this Label label, TextKey text) => LocalText.Show(label, () => Lang.Get(text));
}
