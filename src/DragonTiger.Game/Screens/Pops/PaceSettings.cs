using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Table.Round;
using DragonTiger.Game.Table.Squeeze;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>The settings pop's round speed, Normal or Fast (the chosen one lit), and its squeeze switch
/// (child 0 shown while on, child 1 while off). Each is stored at once; the table takes it up when its
/// next round starts.</summary>
public sealed class PaceSettings : BaseBehaviour
{
    public Node normalBtn = null!;
    public Node fastBtn = null!;
    public Node squeezeBtn = null!;

    public void ChooseFast(bool fast)
    {
        RoundPace.Choose(Engine.Prefs, fast);
        ShowSpeed(fast);
    }

    public void ToggleSqueeze()
    {
        var on = !SqueezeSetting.IsOn(Engine.Prefs);
        SqueezeSetting.Choose(Engine.Prefs, on);
        ShowSqueeze(on);
    }

    protected override void OnCreate()
    {
        BindButton(normalBtn, () => ChooseFast(false), BtnTransition.SCALE, UIButtonEvent.CLICK);
        BindButton(fastBtn, () => ChooseFast(true), BtnTransition.SCALE, UIButtonEvent.CLICK);
        BindButton(squeezeBtn, ToggleSqueeze, BtnTransition.NONE, UIButtonEvent.CLICK);
        ShowSpeed(RoundPace.IsFast(Engine.Prefs));
        ShowSqueeze(SqueezeSetting.IsOn(Engine.Prefs));
    }

    private void ShowSpeed(bool fast)
    {
        RulesChoice.Light(normalBtn, !fast);
        RulesChoice.Light(fastBtn, fast);
    }

    private void ShowSqueeze(bool on)
    {
        squeezeBtn.GetChild(0).SetActive(on);
        squeezeBtn.GetChild(1).SetActive(!on);
    }
}
