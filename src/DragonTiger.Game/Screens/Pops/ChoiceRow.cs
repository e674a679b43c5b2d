using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Ui;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>A settings row of options side by side, one of them chosen and lit as the rules' choice is: a tap
/// stores its value at once. The row shows what is stored, so a stored value the row does not offer lights
/// none of its options.</summary>
public sealed class ChoiceRow : BaseBehaviour
{
    public int[] values = [];
    public Node[] options = [];
    public Func<int> read = () => 0;
    public Action<int> write = _ => { };

    public void Choose(int index)
    {
        write(values[index]);
        Show();
    }

    protected override void OnCreate()
    {
        for (var i = 0; i < options.Length; i++)
        {
            var index = i;
            BindButton(options[i], () => Choose(index), BtnTransition.SCALE, UIButtonEvent.CLICK);
        }

        Show();
    }

    private void Show()
    {
        var stored = read();
        for (var i = 0; i < options.Length; i++)
        {
            var chosen = values[i] == stored;
            options[i].Find(RulesChoice.LitName)!.SetActive(chosen);
            options[i].Find(RulesChoice.UnlitName)!.SetActive(!chosen);
            options[i].Find("caption")!.GetComponent<Label>()!.Color = chosen ? Palette.Ink : Palette.Cream;
        }
    }
}
