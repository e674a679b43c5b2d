using DragonTiger.Game.Core;
using DragonTiger.Game.Screens.Home;
using DragonTiger.Game.Screens.Menu;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.App;

/// <summary>
/// The root of the scene "Game": sets the frame rate, starts the audio and ends in the round log a shoe an
/// earlier run left open when the scene is created, opens
/// the menu bar and then the home screen when it first runs (so the home screen's "TopView" reaches a menu
/// bar that exists), and sends "UpdateLogicTime" about once a second.
/// </summary>
public sealed class GameRoot : BaseBehaviour
{
    public float logicTimer = 1f;

    /// <summary>One step of the logic clock. The frame on which the tick fires counts for nothing, so a
    /// tick period is a second of counted frame time plus that one frame; time overshot below zero carries.</summary>
    public void StepLogicClock(float dt)
    {
        if (logicTimer > 0f)
        {
            logicTimer -= dt;
            return;
        }

        logicTimer += 1f;
        GameEvents.UpdateLogicTime.Send();
    }

    protected override void OnCreate()
    {
        Engine.Time.TargetFrameRate = 60;
        AudioManager.Init();
        RoundLedger.Instance.EndOpenShoe();
    }

    protected override void OnFirstRun()
    {
        Layer.inst!.ShowUI(MenuUITemplate.Name, true);
        Layer.inst.OpenView(HomeViewTemplate.Name);
    }

    protected override void OnUpdate() => StepLogicClock(Engine.Time.DeltaTime);
}
