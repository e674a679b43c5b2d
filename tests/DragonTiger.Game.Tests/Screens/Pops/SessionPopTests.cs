using DragonTiger.Engine.Graphics;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Reveal;

namespace DragonTiger.Game.Tests.Screens.Pops;

public sealed class SessionPopTests : IDisposable
{
    private readonly StartedGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Tapping_the_player_marker_opens_my_session_with_the_figures_so_far()
    {
        game.Host.Engine.Prefs.SetInt(PrefKeys.LifetimeNet, -1000);
        game.Host.Engine.Prefs.SetInt(PrefKeys.BiggestWin, 400);
        SessionStats.Instance.RecordRound(200);
        SessionStats.Instance.RecordRound(-50);
        game.Click("startBtn");
        game.StepUntil("betting to open", () => game.Host.Scene.Find("Table") is not null && game.Get<GameManager>("Table").Window.IsOpen);

        game.Click("player");
        game.StepUntil("my session to open", () => game.Host.Scene.Find("SessionPop") is not null);
        game.Advance(0.1f);
        string[] values = ["value0", "value1", "value2", "value3", "value4"];
        var labels = values.Select(name => game.Get<Label>(name)).ToArray();
        Assert.Equal(["2", "1", "+150", "\u2212850", "400"], labels.Select(label => label.Text));
        Assert.Equal(NetResult.Won, labels[2].Color);
        Assert.Equal(NetResult.Lost, labels[3].Color);
        Assert.Contains(game.Host.Audio.Events, e => e.ClipPath == "Audios/click");
    }
}
