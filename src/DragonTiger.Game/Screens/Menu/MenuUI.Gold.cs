using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Tweening;
using DragonTiger.Game.Table.Reveal;

namespace DragonTiger.Game.Screens.Menu;

// The gold display: a count to each new balance, and a floating label with the change, signed and in the
// net result's colours, that drifts down out of the pill and fades, so it never covers the digits.
public sealed partial class MenuUI
{
    public const string GoldTweenId = "GoldTween";

    /// <summary>Seconds the change floats, and how far it drifts down meanwhile.</summary>
    public const float FloatTime = 0.8f;
    public const float FloatDrift = 24f;

    private Vector3 floatHome;

    /// <summary>Counts the display from <paramref name="old"/> to <paramref name="now"/> over 1 s, stopping
    /// a count still running where it stands; a real change also floats its signed size under the pill.</summary>
    public void CountGold(int old, int now)
    {
        var count = new GoldCount { shownGold = old };
        // In 64 bits: the gap between two extreme balances does not fit in 32.
        var change = (long)now - old;
        var diff = Math.Abs(change);
        Engine.Log.Message(string.Format("缓动数字 ，diff:{0},currGold:{1},targetGold:{2}", diff, old, now));
        Tweener.Current.Kill(GoldTweenId);
        Tweener.To(() => count.shownGold, value =>
            {
                count.shownGold = value;
                currencyText.Text = string.Format("{0}", value);
            }, now, 1f)
            .SetEase(Ease.OutCubic)
            .SetId(GoldTweenId)
            .SetTarget(currencyText);
        if (now == old)
            return;

        var label = cloneText.Node;
        label.SetActive(true);
        cloneText.KillTweens();
        label.LocalPosition = floatHome;
        cloneText.Text = NetResult.Format(change, change);
        cloneText.Color = NetResult.ColourOf(change);
        var targetY = floatHome.Y - FloatDrift;
        Engine.Log.Message(string.Format("targetY:{0}", targetY));
        label.MoveLocalY(targetY, FloatTime).SetEase(Ease.OutSine).OnComplete(OnFloatDone);
        Tweener.To(() => cloneText.Color.A, a => cloneText.Color = cloneText.Color.WithAlpha(a), 0f, FloatTime)
            .SetEase(Ease.InQuad)
            .SetTarget(cloneText);
    }

    private void OnFloatDone()
    {
        var label = cloneText.Node;
        label.KillTweens();
        cloneText.KillTweens();
        label.LocalPosition = floatHome;
        label.SetActive(false);
    }

    // The value one count has reached; a new count starts its own.
    private sealed class GoldCount
    {
        public int shownGold;
    }
}
