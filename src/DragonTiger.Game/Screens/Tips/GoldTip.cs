using DragonTiger.Engine.Graphics;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Screens.Tips;

/// <summary>Shows the gold just granted and closes itself 1.5 s after it was created.</summary>
public sealed class GoldTip : BaseView
{
    public const float ShowTime = 1.5f;

    public Label goldText = null!;

    /// <summary>Asks for <see cref="BaseView.PlayClose"/> by name after <see cref="ShowTime"/> of game time.
    /// The first request closes the tip; a later one finds it gone and does not run.</summary>
    public void AutoClose() => Invoke(nameof(PlayClose), ShowTime);

    protected override void OnCreate() => AutoClose();

    protected override void OnOpen(object?[] args)
    {
        base.OnOpen(args);
        goldText.Text = string.Format("×{0}", args[0]);
        AutoClose();
    }
}
