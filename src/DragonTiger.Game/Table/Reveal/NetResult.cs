using System.Globalization;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Tweening;
using DragonTiger.Game.Fx;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Table.Reveal;

/// <summary>
/// The round's net result for the player, shown above their marker at the payout: "+40" in green or
/// "−200" in red (a true minus sign; sky blue and orange in the colour-blind palette), counting out from 0, then rising away as it fades. The label is the
/// child of this spot, with a canvas group, and stays hidden between results.
/// </summary>
public sealed class NetResult : Component
{
    public const char Minus = '\u2212';

    private const float CountTime = 0.6f;
    private const float HoldTime = 0.7f;
    private const float FadeTime = 0.4f;
    private const float Rise = 40f;

    public Label text = null!;

    /// <summary>"+N" for a gain, "−N" for a loss, "0" for a round that broke even.</summary>
    public static string Format(long net, long shown) =>
        (net > 0 ? "+" : net < 0 ? Minus.ToString() : "") + Math.Abs(shown).ToString(CultureInfo.InvariantCulture);

    /// <summary>A gain's colour only for a gain; a loss's or an even round's is never it. In the palette in use.</summary>
    public static Color ColourOf(long net) => net > 0 ? SideColours.Current.Won : net < 0 ? SideColours.Current.Lost : Palette.PaleGold;

    /// <summary>Counts the result out; the sequence is returned so that a caller may run it on a clock of its own.</summary>
    public Sequence Show(int net)
    {
        Hide();
        var group = Group;
        group.Alpha = 1f;
        text.Color = ColourOf(net);
        text.Text = Format(net, 0);
        TextNode.SetActive(true);
        var shown = 0;
        return Tweener.Sequence()
            .Append(Tweener.To(() => shown, value =>
            {
                shown = value;
                text.Text = Format(net, value);
            }, net, CountTime).SetEase(Ease.OutCubic))
            .AppendInterval(HoldTime)
            .Append(group.Fade(0f, FadeTime))
            .Join(TextNode.MoveLocalY(ReducedMotion.IsOn ? 0f : Rise, FadeTime).SetEase(Ease.OutSine))
            .OnComplete(Hide)
            .SetTarget(TextNode);
    }

    /// <summary>Stops a result still on show and puts the label back in its place, hidden.</summary>
    public void Hide()
    {
        TextNode.KillTweens();
        Group.KillTweens();
        TextNode.LocalPosition = TextNode.LocalPosition with { Y = 0f };
        TextNode.SetActive(false);
    }

    protected override void OnDestroy() => TextNode.KillTweens();

    private Node TextNode => text.Node;

    private CanvasGroup Group => TextNode.GetComponent<CanvasGroup>()
        ?? throw new InvalidOperationException("The net result needs a canvas group.");
}
