using System.Numerics;
using DragonTiger.Engine;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Platform;
using DragonTiger.Engine.Tweening;
using DragonTiger.Game.Table.Reveal;

namespace DragonTiger.Game.Screens.Menu;

/// <summary>The menu bar's gold display: a count to each new balance, and a floating label with the change,
/// signed and in the net result's colours, that drifts down out of the pill and fades, so it never covers
/// the digits.</summary>
public sealed class GoldDisplay
{
    public const string GoldTweenId = "GoldTween";

    /// <summary>Seconds the count takes to reach a new balance.</summary>
    public const float CountTime = 1f;

    /// <summary>Seconds the change floats, and how far it drifts down meanwhile.</summary>
    public const float FloatTime = 0.8f;
    public const float FloatDrift = 24f;

    private readonly Label currencyText;
    private readonly Label cloneText;
    private readonly Vector3 floatHome;

    public GoldDisplay(Label currencyText, Label cloneText)
    {
        (this.currencyText, this.cloneText) = (currencyText, cloneText);
        floatHome = cloneText.Node.LocalPosition;
    }

    private static Log Log => Runtime.Current.Log;

    /// <summary>Counts the display from <paramref name="old"/> to <paramref name="now"/>, stopping a count
    /// still running where it stands; a real change also floats its signed size under the pill.</summary>
    public void Count(int old, int now)
    {
        var count = new GoldCount { shownGold = old };
        // In 64 bits: the gap between two extreme balances does not fit in 32.
        var change = (long)now - old;
        var diff = Math.Abs(change);
        Log.Message(string.Format("缓动数字 ，diff:{0},currGold:{1},targetGold:{2}", diff, old, now));
        Tweener.Current.Kill(GoldTweenId);
        Tweener.To(() => count.shownGold, value =>
            {
                count.shownGold = value;
                currencyText.Text = string.Format("{0}", value);
            }, now, CountTime)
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
        Log.Message(string.Format("targetY:{0}", targetY));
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
