using DragonTiger.Engine;
using DragonTiger.Game.Core;

namespace DragonTiger.Game.Tests.Reliability;

/// <summary>What a round may not leave behind: nodes, live tweens, pending routines and event handlers.</summary>
internal readonly record struct LeakCounts(int Nodes, int Tweens, int Routines, int Handlers)
{
    public static LeakCounts Of(Runtime engine) =>
        new(engine.Scene.CountNodes(), engine.Tweens.ActiveCount, engine.Scheduler.PendingCount, EventBus.RegistrationCount);
}
