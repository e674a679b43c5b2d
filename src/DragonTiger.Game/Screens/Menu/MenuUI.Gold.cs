using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Tweening;

namespace DragonTiger.Game.Screens.Menu;

// The gold display: a count to each new balance, and a floating label with the size of the change.
public sealed partial class MenuUI
{
    public const string GoldTweenId = "GoldTween";

    private static readonly Color Gain = new(0f, 1f, 0f, 1f);
    private static readonly Color Loss = new(1f, 0f, 0f, 1f);

    /// <summary>Counts the display from <paramref name="old"/> to <paramref name="now"/> over 1 s, stopping
    /// a count still running where it stands; a real change also floats its size up from the label.</summary>
    public void CountGold(int old, int now)
    {
        var count = new GoldCount { shownGold = old };
        // In 64 bits: the gap between two extreme balances does not fit in 32.
        var diff = Math.Abs((long)now - old);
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
        label.LocalPosition = currencyText.Node.LocalPosition;
        cloneText.Text = string.Format("{0}", diff);
        cloneText.Color = old < now ? Gain : Loss;
        var targetY = currencyText.Node.LocalPosition.Y + 50f;
        Engine.Log.Message(string.Format("targetY:{0}", targetY));
        label.MoveLocalY(targetY, 0.5f).SetEase(Ease.OutSine).OnComplete(OnFloatDone);
    }

    private void OnFloatDone()
    {
        var label = cloneText.Node;
        label.KillTweens();
        label.LocalPosition = currencyText.Node.LocalPosition;
        label.SetActive(false);
    }

    // The value one count has reached; a new count starts its own.
    private sealed class GoldCount
    {
        public int shownGold;
    }
}
