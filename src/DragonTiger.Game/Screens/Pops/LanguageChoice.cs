using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Language;
using DragonTiger.Game.Ui;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>The settings pop's choice of language: a button for each language, its name written in itself,
/// the one in force lit. A tap stores the choice and every open screen and pop reads in it at once. The names
/// take their colour every frame, as their pictures may arrive after the choice is shown.</summary>
public sealed class LanguageChoice : BaseBehaviour
{
    public List<(string Code, Node Button)> buttons = [];

    public void Choose(string code)
    {
        Lang.Current.Choose(code);
        Show();
    }

    protected override void OnCreate()
    {
        foreach (var (code, button) in buttons)
            BindButton(button, () => Choose(code), BtnTransition.SCALE, UIButtonEvent.CLICK);
        Show();
    }

    protected override void OnUpdate()
    {
        var current = Lang.Current.Code;
        foreach (var (code, button) in buttons)
        {
            if (button.Find("name")!.GetComponent<Image>() is { Sprite: not null } name)
                name.Color = code == current ? Palette.Ink : Palette.Cream;
        }
    }

    private void Show()
    {
        var current = Lang.Current.Code;
        foreach (var (code, button) in buttons)
        {
            button.Find(RulesChoice.LitName)!.SetActive(code == current);
            button.Find(RulesChoice.UnlitName)!.SetActive(code != current);
        }
    }
}
