using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Table.Betting;

/// <summary>The chip bar: one child per chip value, in the order of <see cref="Values"/>, each a button
/// whose child 0 is its art and child 1 the highlight shown while it is selected. The house table offers the
/// first four; the classic one adds <c>classicChips</c>, the 500 and the 1,000, which join the bar the first
/// time the classic rules come into force and hide while the house rules are.</summary>
internal sealed class ChipBar(Node chips, Node[] classicChips)
{
    /// <summary>How many chips the house table offers, the first of <see cref="Values"/>.</summary>
    public const int HouseChips = 4;

    /// <summary>The house bar's spacing of its four chips.</summary>
    public const float HouseSpacing = 160f;

    private const float RaisedChip = 30f;

    // Six chips closer together and a little smaller keep the row within the bar's width, clear of the
    // markers on either side of it.
    private const float ClassicSpacing = 112f;
    private const float ClassicScale = 0.82f;

    private readonly Node[] all = [.. chips.Children, .. classicChips];

    // Darker and a little see-through, but in its colours: unlike a locked chip's grey, it still takes taps.
    private static readonly Color Unaffordable = new(0.4f, 0.4f, 0.4f, 0.8f);

    /// <summary>Chip values in bar order: the one source of a chip's value, for the bar's layout and for
    /// every bet.</summary>
    public static readonly int[] Values = [20, 50, 100, 200, 500, 1000];

    /// <summary>The chosen chip's index in the bar; kept from round to round.</summary>
    public int Selected { get; private set; }

    public int SelectedValue => Values[Selected];

    /// <summary>How many chips the bar offers under the rules in force.</summary>
    public int Offered { get; private set; } = HouseChips;

    public Node ChipAt(int index) => all[index];

    /// <summary>Offers the six chips of the classic table or the house table's four, spaced across the bar;
    /// a chosen chip no longer offered gives way to the biggest one that is. Called as each round starts,
    /// while the bar is locked.</summary>
    public void Offer(bool classic)
    {
        var offered = classic ? Values.Length : HouseChips;
        if (offered == Offered)
            return;
        Offered = offered;
        foreach (var chip in classicChips)
        {
            if (chip.Parent != chips)
                chip.SetParent(chips);
            chip.SetActive(classic);
        }

        var (spacing, scale) = classic ? (ClassicSpacing, ClassicScale) : (HouseSpacing, 1f);
        for (var k = 0; k < offered; k++)
        {
            all[k].LocalPosition = new Vector3(SpacedAt(k, offered, spacing), all[k].LocalPosition.Y, 0f);
            all[k].LocalScale = new Vector3(scale, scale, 1f);
            // The key cap keeps its own size on a smaller chip, so its digit stays as readable as any cap's.
            if (all[k].Find("keyHint") is { } cap)
                cap.LocalScale = new Vector3(1f / scale, 1f / scale, 1f);
        }

        Selected = Math.Min(Selected, offered - 1);
    }

    /// <summary>The centre of chip <paramref name="index"/> of a row of <paramref name="count"/>, from the bar's centre.</summary>
    public static float SpacedAt(int index, int count, float spacing) => (index - (count - 1) / 2f) * spacing;

    /// <summary>Raises the chosen chip and shows its highlight. Locked chips ignore clicks, so the betting
    /// window is not checked here.</summary>
    public void Select(int index)
    {
        Selected = index;
        for (var k = 0; k < all.Length; k++)
        {
            var chip = all[k];
            chip.LocalPosition = new Vector3(chip.LocalPosition.X, k == index ? RaisedChip : 0f, 0f);
            Highlight(chip).SetActive(k == index);
        }
    }

    public void Lock(bool locked)
    {
        foreach (var chip in all)
        {
            Highlight(chip).SetActive(false);
            ButtonOf(chip).SetInteractable(!locked);
            chip.LocalPosition = new Vector3(chip.LocalPosition.X, 0f, 0f);
        }
    }

    /// <summary>Dims the chips worth more than <paramref name="balance"/>; with no balance every chip shows plainly.</summary>
    public void ShowAffordable(float? balance)
    {
        for (var k = 0; k < all.Length; k++)
        {
            var art = all[k].GetChild(0).GetComponent<Image>()
                ?? throw new InvalidOperationException($"The chip \"{all[k].Name}\" has no art.");
            art.Color = balance is { } b && Values[k] > b ? Unaffordable : Color.White;
        }
    }

    private static Node Highlight(Node chip) => chip.GetChild(1);

    private static UIButton ButtonOf(Node chip) => chip.GetComponent<UIButton>()
        ?? throw new InvalidOperationException($"The chip \"{chip.Name}\" has no button.");
}
