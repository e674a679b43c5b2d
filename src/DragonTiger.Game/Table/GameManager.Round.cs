using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Tweening;
using DragonTiger.Game.Core;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Table;

// The phases of a round: intro, betting window, closing (badge, reveal, winner) and the hand-over to
// the settlement. Closing runs on its own timers; only the countdown waits for the game screen's ticks.
public sealed partial class GameManager
{
    private const float BadgeDelay = 0.5f;
    private const float BadgeDrop = 100f;
    private const float BadgeTime = 0.5f;
    private const float RevealToRoar = 0.3f;
    private const float BannerShift = 50f;

    private CanvasGroup VsGroup => vs.GetComponent<CanvasGroup>()
        ?? throw new InvalidOperationException("The versus badge needs a canvas group.");

    public void StartRound()
    {
        ResetTable();
        LockChips(true);
        var layer = Layer.inst ?? throw new InvalidOperationException("No layer manager runs in this scene.");
        _ = layer.OpenUniDialogAsync("VsPop", VIEWTYPE.Pop, []);
        SetCountdown(RoundSeconds);
        deck = [];
        BuildDeck();
        ShuffleDeck();
        StartRoutine(DealCards(2));
    }

    /// <summary>Clears the last round's cards and the player's stakes and hides the badge. The area totals
    /// stay on show until betting opens.</summary>
    public void ResetTable()
    {
        UIUtils.ClearChildren(cardLayer);
        SetPlayerDragonBet(0);
        SetPlayerTieBet(0);
        SetPlayerTigerBet(0);
        VsGroup.Alpha = 0f;
    }

    /// <summary>Sent by the versus pop when it has closed.</summary>
    [PreloadEvent("StartBet")]
    public void StartBet(object?[] args)
    {
        SetTieTotal(0);
        SetTigerTotal(0);
        SetDragonTotal(0);
        dragonChips = [];
        tieChips = [];
        tigerChips = [];
        LockChips(false);
        betting = true;
        SelectChip(selectedChip);
    }

    public void StopBet()
    {
        _ = PlaySfx("stopbet", false);
        LockChips(true);
        DelayCall(ShowVersusBadge, BadgeDelay);
    }

    /// <summary>Drops the badge in from below while it fades in, then reveals the cards.</summary>
    public void ShowVersusBadge()
    {
        var p = vs.LocalPosition;
        vs.LocalPosition = new Vector3(p.X, p.Y - BadgeDrop, 0f);
        var group = VsGroup;
        group.Alpha = 0f;
        Tweener.Sequence()
            .Append(group.Fade(1f, BadgeTime))
            .Join(vs.MoveLocal(p, BadgeTime).SetEase(Ease.OutBounce))
            .OnComplete(RevealCards)
            .SetTarget(vs);
    }

    public void RevealCards()
    {
        foreach (var card in cards)
            card.ShowFace();
        unpaidDragonWins = DragonWins();
        _ = PlaySfx("flopcard", false);
        DelayCall(PlayWinnerRoar, RevealToRoar);
    }

    /// <summary>The winner's banner nudges out, roars, settles back, fades, and hands over to the settlement.</summary>
    public void PlayWinnerRoar()
    {
        var dragonWins = DragonWins();
        var banner = dragonWins ? dragon : tiger;
        var x0 = banner.LocalPosition.X;
        var shift = dragonWins ? BannerShift : -BannerShift;
        var roar = dragonWins ? "dragon_roar" : "tiger_roar";
        Engine.Log.Message("Winner: " + (dragonWins ? "Dragon" : "Tiger"));
        banner.SetActive(true);
        var group = banner.GetComponent<CanvasGroup>()
            ?? throw new InvalidOperationException($"The banner \"{banner.Name}\" needs a canvas group.");
        group.Alpha = 0f;
        Tweener.Sequence()
            .Append(group.Fade(1f, 0.3f))
            .Join(banner.MoveLocalX(x0 + shift, 0.1f).SetEase(Ease.OutQuad))
            .InsertCallback(0.3f, () => _ = PlaySfx(roar, false))
            .Insert(0.4f, banner.MoveLocalX(x0, 0.1f).SetEase(Ease.InQuad))
            .Insert(1.0f, group.Fade(0.3f, 0.3f))
            .InsertCallback(1.3f, () =>
            {
                banner.SetActive(false);
                CollectLosingChips(dragonWins);
            })
            .SetTarget(banner);
    }

    // Every result but a Dragon win is a Tiger win; two cards of one deck never compare equal.
    private bool DragonWins() => CompareCards(cards[0], cards[1]) == 1;
}
