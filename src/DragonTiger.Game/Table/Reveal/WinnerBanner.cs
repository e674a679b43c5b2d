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

    public void Play(RoundResult result, Action done)
    {
        var banner = result switch { RoundResult.Dragon => dragon, RoundResult.Tiger => tiger, _ => tie };
        var x0 = banner.LocalPosition.X;
        var shift = result switch { RoundResult.Dragon => Shift, RoundResult.Tiger => -Shift, _ => 0f };
        var roar = result switch { RoundResult.Dragon => "dragon_roar", RoundResult.Tiger => "tiger_roar", _ => null };
        banner.SetActive(true);
        var group = banner.GetComponent<CanvasGroup>()
            ?? throw new InvalidOperationException($"The banner \"{banner.Name}\" needs a canvas group.");
        group.Alpha = 0f;
        Tweener.Sequence()
            .Append(group.Fade(1f, 0.3f))
            .Join(banner.MoveLocalX(x0 + shift, 0.1f).SetEase(Ease.OutQuad))
            .InsertCallback(0.3f, () =>
            {
                if (roar is not null)
                    playSound(roar);
            })
            .Insert(0.4f, banner.MoveLocalX(x0, 0.1f).SetEase(Ease.InQuad))
            .Insert(1.0f, group.Fade(0.3f, 0.3f))
            .InsertCallback(1.3f, () =>
            {
                banner.SetActive(false);
                done();
            })
            .SetTarget(banner);
    }
}
