using System.Globalization;
using System.Numerics;
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Data;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Table;

// The chip bar, the player's bets, the emergency gift, the chips thrown onto the areas and what they add
// to the totals and stakes.
public sealed partial class GameManager
{
    public const string ChipTemplatePath = "Prefabs/Entity/Chip";

    private const float RaisedChip = 30f;
    private const float GiftDelay = 1.5f;
    private const int GiftGold = 1000;
    private const float ThrowSpeed = 1300f;
    private const float ThrownScale = 0.2f;

    /// <summary>Chip values in bar order.</summary>
    public readonly int[] chipValues = [20, 50, 100, 200];

    /// <summary>The chosen chip's index in the bar; kept from round to round.</summary>
    public int selectedChip;

    public int areaCount;

    // Value of every chip landed on each area this round, and the player's own share of it.
    public int dragonTotal;
    public int tigerTotal;
    public int tieTotal;
    public int playerDragonBet;
    public int playerTigerBet;
    public int playerTieBet;

    // The chips on each area, in landing order.
    public List<Node> dragonChips = [];
    public List<Node> tieChips = [];
    public List<Node> tigerChips = [];

    public void BindControls()
    {
        for (var i = 0; i < chips.ChildCount; i++)
        {
            var index = i;
            BindButton(chips.GetChild(i), () => SelectChip(index), BtnTransition.NONE, UIButtonEvent.CLICK);
        }

        BindButton(dragonBet, () => PlaceBet(BetArea.Dragon), BtnTransition.NONE, UIButtonEvent.CLICK);
        BindButton(tieBet, () => PlaceBet(BetArea.Tie), BtnTransition.NONE, UIButtonEvent.CLICK);
        BindButton(tigerBet, () => PlaceBet(BetArea.Tiger), BtnTransition.NONE, UIButtonEvent.CLICK);
    }

    /// <summary>Raises the chosen chip and shows its highlight. Locked chips ignore clicks, so the betting
    /// window is not checked here.</summary>
    public void SelectChip(int index)
    {
        selectedChip = index;
        for (var k = 0; k < chips.ChildCount; k++)
        {
            var chip = chips.GetChild(k);
            chip.LocalPosition = new Vector3(chip.LocalPosition.X, k == index ? RaisedChip : 0f, 0f);
            Highlight(chip).SetActive(k == index);
        }
    }

    public void LockChips(bool locked)
    {
        for (var k = 0; k < chips.ChildCount; k++)
        {
            var chip = chips.GetChild(k);
            Highlight(chip).SetActive(false);
            ButtonOf(chip).SetInteractable(!locked);
            chip.LocalPosition = new Vector3(chip.LocalPosition.X, 0f, 0f);
        }
    }

    /// <summary>The player's bet: the chip's value leaves the wallet at once, then the chip flies.</summary>
    public void PlaceBet(BetArea area)
    {
        if (!betting)
            return;
        var chip = chips.GetChild(selectedChip);
        var value = int.Parse(chip.Name, CultureInfo.InvariantCulture);
        var wallet = PlayerData.Instance;
        if (wallet.GetGold() < value)
        {
            EventBus.DispatchEvent("LabelTip", ["Insufficient coins"]);
            if (wallet.giftPending)
                return;
            wallet.giftPending = true;
            giftScheduled = true;
            StartRoutine(WaitThenCall(GiftDelay, GrantEmergencyGold));
            return;
        }

        wallet.AddGold(-value, true);
        ThrowChip(area, chip.SiblingIndex, chip.Position, true, PlayChipLandSound);
    }

    /// <summary>Announces the gift and flies coins to the gold display; the gold arrives with the last coin.</summary>
    public void GrantEmergencyGold()
    {
        giftScheduled = false;
        EventBus.DispatchEvent("LabelTip", ["Emergency Gold Gift: +1,000 Coins!"]);
        EventBus.DispatchEvent("PlayCoinAnim", [Node, (Action)CreditGift]);
    }

    /// <summary>Makes a chip at <paramref name="start"/> (world space) and flies it to a random spot of the
    /// area; it is booked when it lands. Nothing happens once the window has closed.</summary>
    public void ThrowChip(BetArea area, int chipIndex, Vector3 start, bool byPlayer, Action? onLanded)
    {
        if (!betting)
            return;
        var areaNode = GetAreaNode(area);
        var outer = areaNode.Rect;
        var value = chipValues[chipIndex];
        var template = ResLoader.Get<Template>(ChipTemplatePath)
            ?? throw new InvalidOperationException($"The template \"{ChipTemplatePath}\" is not loaded.");
        var chip = template.Instantiate();
        _ = LoadSpriteAsync(string.Format(CultureInfo.InvariantCulture, "Textures/{0}", value), chip.GetComponent<Image>()!);
        chip.SetParent(chipLayer);
        var inner = (chip.Rect.Min / 2f, chip.Rect.Size / 2f);
        chip.LocalPosition = chipLayer.WorldToLocal(start);
        chip.LocalScale = new Vector3(ThrownScale, ThrownScale, 0f);

        // The areas and chipLayer share one frame, so an area's local position is a spot in chipLayer.
        var target = RandomOffsetWithin(outer, inner) + areaNode.LocalPosition;
        var duration = Vector3.Distance(chip.LocalPosition, target) / ThrowSpeed;
        chip.GetComponent<ChipFly>()!.Fly(chip, target, duration, () =>
        {
            onLanded?.Invoke();
            RecordBet(area, value, chip, byPlayer);
        });
    }

    public void RecordBet(BetArea area, int value, Node chip, bool byPlayer)
    {
        switch (area)
        {
            case BetArea.Tie:
                SetTieTotal(tieTotal + value);
                if (byPlayer)
                    SetPlayerTieBet(playerTieBet + value);
                tieChips.Add(chip);
                break;
            case BetArea.Tiger:
                SetTigerTotal(tigerTotal + value);
                if (byPlayer)
                    SetPlayerTigerBet(playerTigerBet + value);
                tigerChips.Add(chip);
                break;
            case BetArea.Dragon:
                SetDragonTotal(dragonTotal + value);
                if (byPlayer)
                    SetPlayerDragonBet(playerDragonBet + value);
                dragonChips.Add(chip);
                break;
        }
    }

    public Node GetAreaNode(BetArea area) => area switch
    {
        BetArea.Dragon => dragonBet,
        BetArea.Tiger => tigerBet,
        BetArea.Tie => tieBet,
        _ => throw new ArgumentOutOfRangeException("betArea", area, "There are three bet areas."),
    };

    /// <summary>A random offset at which a box of <paramref name="inner"/>'s size stays inside a box of
    /// <paramref name="outer"/>'s size centred on the origin.</summary>
    public static Vector3 RandomOffsetWithin((Vector2 Min, Vector2 Size) outer, (Vector2 Min, Vector2 Size) inner)
    {
        var x = RandomUtil.RandomFloat(inner.Size.X / 2f - outer.Size.X / 2f, outer.Size.X / 2f - inner.Size.X / 2f);
        var y = RandomUtil.RandomFloat(inner.Size.Y / 2f - outer.Size.Y / 2f, outer.Size.Y / 2f - inner.Size.Y / 2f);
        return new Vector3(x, y, 0f);
    }

    public void SetDragonTotal(int value) => dragonTotal = ShowTotal(dragonBetText, value);

    public void SetTigerTotal(int value) => tigerTotal = ShowTotal(tigerBetText, value);

    public void SetTieTotal(int value) => tieTotal = ShowTotal(tieBetText, value);

    public void SetPlayerDragonBet(int value) => playerDragonBet = ShowStake(playerDragonBetText, value);

    public void SetPlayerTigerBet(int value) => playerTigerBet = ShowStake(playerTigerBetText, value);

    public void SetPlayerTieBet(int value) => playerTieBet = ShowStake(playerTieBetText, value);

    public void PlayChipLandSound() => _ = PlaySfx("getmoney", false);

    private static void CreditGift()
    {
        var wallet = PlayerData.Instance;
        wallet.AddGold(GiftGold, true);
        wallet.giftPending = false;
    }

    private static int ShowTotal(Label label, int value)
    {
        label.Text = string.Format(CultureInfo.InvariantCulture, "{0}", value);
        return value;
    }

    // A stake's label sits on a plate that only shows while there is a stake.
    private static int ShowStake(Label label, int value)
    {
        ShowTotal(label, value);
        label.Node.Parent?.SetActive(value != 0);
        return value;
    }

    private static Node Highlight(Node chip) => chip.GetChild(1);

    private static UIButton ButtonOf(Node chip) => chip.GetComponent<UIButton>()
        ?? throw new InvalidOperationException($"The chip \"{chip.Name}\" has no button.");
}
