using System.Numerics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Table.Betting;

/// <summary>The chip bar: one child per chip value, in the order of <see cref="Values"/>, each a button
/// whose child 1 is the highlight shown while it is selected.</summary>
internal sealed class ChipBar(Node chips)
{
    private const float RaisedChip = 30f;

    /// <summary>Chip values in bar order: the one source of a chip's value, for the bar's layout and for
    /// every bet.</summary>
    public static readonly int[] Values = [20, 50, 100, 200];

    /// <summary>The chosen chip's index in the bar; kept from round to round.</summary>
    public int Selected { get; private set; }

    public Node SelectedChip => chips.GetChild(Selected);

    public int SelectedValue => Values[Selected];

    /// <summary>Raises the chosen chip and shows its highlight. Locked chips ignore clicks, so the betting
    /// window is not checked here.</summary>
    public void Select(int index)
    {
        Selected = index;
        for (var k = 0; k < chips.ChildCount; k++)
        {
            var chip = chips.GetChild(k);
            chip.LocalPosition = new Vector3(chip.LocalPosition.X, k == index ? RaisedChip : 0f, 0f);
            Highlight(chip).SetActive(k == index);
        }
    }

    public void Lock(bool locked)
    {
        for (var k = 0; k < chips.ChildCount; k++)
        {
            var chip = chips.GetChild(k);
            Highlight(chip).SetActive(false);
            ButtonOf(chip).SetInteractable(!locked);
            chip.LocalPosition = new Vector3(chip.LocalPosition.X, 0f, 0f);
        }
    }

    private static Node Highlight(Node chip) => chip.GetChild(1);

    private static UIButton ButtonOf(Node chip) => chip.GetComponent<UIButton>()
        ?? throw new InvalidOperationException($"The chip \"{chip.Name}\" has no button.");
}
