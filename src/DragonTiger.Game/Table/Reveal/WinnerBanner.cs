using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Tweening;
using DragonTiger.Game.Table.History;

namespace DragonTiger.Game.Table.Reveal;

/// <summary>
/// The result's banner: it fades in nudged towards the loser, the winner roars, it settles back and fades,
/// and then hands over to the settlement. A tie has its own banner, stays put and has nothing to roar.
/// </summary>
internal sealed class WinnerBanner(Node dragon, Node tiger, Node tie, Action<string> playSound)
{
    private const float Shift = 50f;

    // The banner's timeline, in seconds from its start: it fades in while it nudges out, the winner roars,
    // it nudges back, holds, fades to a ghost, and goes.
    private const float FadeInTime = 0.3f;
    private const float NudgeTime = 0.1f;
    private const float RoarAt = 0.3f;
    private const float NudgeBackAt = 0.4f;
    private const float FadeOutAt = 1.0f;
    private const float FadeOutTime = 0.3f;
    private const float EndAt = FadeOutAt + FadeOutTime;

    // How much of the banner still shows at its end, just before it is hidden.
    private const float FadedAlpha = 0.3f;

    /// <summary>Plays the banner; the sequence is returned so that a caller may run it on a clock of its own.</summary>
    public Sequence Play(RoundResult result, Action done)
    {
        var banner = result switch { RoundResult.Dragon => dragon, RoundResult.Tiger => tiger, _ => tie };
        var x0 = banner.LocalPosition.X;
        var shift = result switch { RoundResult.Dragon => Shift, RoundResult.Tiger => -Shift, _ => 0f };
        var roar = result switch { RoundResult.Dragon => "dragon_roar", RoundResult.Tiger => "tiger_roar", _ => null };
        banner.SetActive(true);
        var group = banner.GetComponent<CanvasGroup>()
            ?? throw new InvalidOperationException($"The banner \"{banner.Name}\" needs a canvas group.");
        group.Alpha = 0f;
        return Tweener.Sequence()
            .Append(group.Fade(1f, FadeInTime))
            .Join(banner.MoveLocalX(x0 + shift, NudgeTime).SetEase(Ease.OutQuad))
            .InsertCallback(RoarAt, () =>
            {
                if (roar is not null)
                    playSound(roar);
            })
            .Insert(NudgeBackAt, banner.MoveLocalX(x0, NudgeTime).SetEase(Ease.InQuad))
            .Insert(FadeOutAt, group.Fade(FadedAlpha, FadeOutTime))
            .InsertCallback(EndAt, () =>
            {
                banner.SetActive(false);
                done();
            })
            .SetTarget(banner);
    }
}
