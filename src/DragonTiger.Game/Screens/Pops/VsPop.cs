using System.Numerics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Platform;
using DragonTiger.Engine.Tweening;
using DragonTiger.Game.Core;
using DragonTiger.Game.Fx;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>
/// Opens every round: the dragon and the tiger slide in from the sides and the versus badge drops from
/// above, hold briefly, slide out again, and the pop closes and sends "StartBet", which opens betting.
/// Timeline from its first run: "battle" at 0, in from 0.4 s to 0.9 s, out from 1.1 s to 1.4 s.
/// A tap closes it at once; "StartBet" is still sent, exactly once, so the round always gets its betting.
/// </summary>
public sealed class VsPop : BaseView
{
    /// <summary>Seconds of the show: the wait before the art comes in, its way in, the hold, its way out.</summary>
    public const float InDelay = 0.4f;
    public const float InTime = 0.5f;
    public const float HoldTime = 0.2f;
    public const float OutTime = 0.3f;

    public Node dragon = null!;
    public Node tiger = null!;
    public Node vs = null!;
    public Node testBtn = null!;
    public Vector3 dragonRest;
    public Vector3 tigerRest;
    public Vector3 vsRest;
    public Vector3 dragonOut;
    public Vector3 tigerOut;
    public Vector3 vsOut;

    private bool startBetSent;

    /// <summary>Puts the artwork just outside the canvas, in canvas units: left, right and above.</summary>
    public void PlaceOffScreen()
    {
        var w = Engine.Screen.CanvasWidth;
        var h = Screen.CanvasHeight;
        dragonRest = dragon.LocalPosition;
        tigerRest = tiger.LocalPosition;
        vsRest = vs.LocalPosition;
        dragonOut = new Vector3(w * -0.5f + dragon.Width * -0.5f, dragon.LocalPosition.Y, 0f);
        tigerOut = new Vector3(w * 0.5f + tiger.Width * 0.5f, tiger.LocalPosition.Y, 0f);
        vsOut = new Vector3(vsRest.X, h, 0f);
        dragon.LocalPosition = dragonOut;
        tiger.LocalPosition = tigerOut;
        vs.LocalPosition = vsOut;
    }

    public void MoveIn()
    {
        dragon.MoveLocal(dragonRest, InTime).SetEase(ReducedMotion.Plain(Ease.OutBounce));
        tiger.MoveLocal(tigerRest, InTime).SetEase(ReducedMotion.Plain(Ease.OutBounce));
        vs.MoveLocal(vsRest, InTime).SetEase(ReducedMotion.Plain(Ease.OutBounce)).OnComplete(() => DelayCall(MoveOut, HoldTime));
    }

    public void MoveOut()
    {
        dragon.MoveLocal(dragonOut, OutTime).SetEase(ReducedMotion.Plain(Ease.InBack));
        tiger.MoveLocal(tigerOut, OutTime).SetEase(ReducedMotion.Plain(Ease.InBack));
        vs.MoveLocal(vsOut, OutTime).SetEase(ReducedMotion.Plain(Ease.InBack)).OnComplete(FinishExit);
    }

    public void FinishExit()
    {
        PlayClose();
        Engine.Log.Message("退场动画完成！");
        SendStartBet();
    }

    protected override void OnCreate()
    {
        BindButton(testBtn, CloseEarly, BtnTransition.SCALE, UIButtonEvent.CLICK);
        PlaceOffScreen();
    }

    protected override void OnFirstRun()
    {
        _ = PlaySfx("battle", false);
        DelayCall(MoveIn, InDelay);
    }

    // Closing ends the pending steps of the show, so the betting window is opened here instead.
    private void CloseEarly()
    {
        PlayClose();
        SendStartBet();
    }

    private void SendStartBet()
    {
        if (startBetSent)
            return;
        startBetSent = true;
        GameEvents.StartBet.Send();
    }
}
