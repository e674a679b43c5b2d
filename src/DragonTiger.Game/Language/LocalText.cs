using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;

namespace DragonTiger.Game.Language;

/// <summary>
/// Keeps a label in the language in force: the label shows what its text function gives, now and again
/// after every change of language, so a screen or pop that is open when the player picks another language
/// reads in it at once. The function is kept, so a text made of the screen's state ("Round 12 ...") is made
/// anew from the state as it is then.
/// </summary>
public sealed class LocalText : Component
{
    private Label? label;
    private Func<string>? text;
    private Lang? lang;

    /// <summary>Shows <paramref name="say"/>'s text on <paramref name="target"/> from now on.</summary>
    public static Label Show(Label target, Func<string> say)
    {
        var local = target.Node.GetComponent<LocalText>() ?? target.Node.AddComponent<LocalText>();
        local.label = target;
        local.text = say;
        target.Text = say();
        return target;
    }

    protected override void OnCreate()
    {
        lang = Lang.Current;
        lang.Changed += Refresh;
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (lang is not null)
            lang.Changed -= Refresh;
    }

    private void Refresh()
    {
        if (label is not null && text is not null)
            label.Text = text();
    }
}
