using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Table.Betting;

/// <summary>The chip bar: one child per chip value, in the order of <see cref="Values"/>, each a button
/// whose child 0 is its art and child 1 the highlight shown while it is selected.</summary>
internal sealed class ChipBar(Node chips)
{
    private const float RaisedChip = 30f;

    // Darker and a little see-through, but in its colours: unlike a locked chip's grey, it still takes taps.
    private static readonly Color Unaffordable = new(0.4f, 0.4f, 0.4f, 0.8f);

    /// <summary>Chip values in bar order: the one source of a chip's value, for the bar's layout and for
    /// every bet.</summary>
    public static readonly int[] Values = [20, 50, 100, 200];

    /// <summary>The chosen chip's index in the bar; kept from round to round.</summary>
    public int Selected { get; private set; }

    public int SelectedValue => Values[Selected];

    public Node ChipAt(int index) => chips.GetChild(index);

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

    /// <summary>Dims the chips worth more than <paramref name="balance"/>; with no balance every chip shows plainly.</summary>
    public void ShowAffordable(float? balance)
    {
        for (var k = 0; k < chips.ChildCount; k++)
        {
            var art = chips.GetChild(k).GetChild(0).GetComponent<Image>()
                ?? throw new InvalidOperationException($"The chip \"{chips.GetChild(k).Name}\" has no art.");
            art.Color = balance is { } b && Values[k] > b ? Unaffordable : Color.White;
        }
    }

    private static Node Highlight(Node chip) => chip.GetChild(1);

    private static UIButton ButtonOf(Node chip) => chip.GetComponent<UIButton>()
        ?? throw new InvalidOperationException($"The chip \"{chip.Name}\" has no button.");
}
