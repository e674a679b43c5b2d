using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Hosting;
using DragonTiger.Game.App;
using DragonTiger.Game.Data;

namespace DragonTiger.Game.Tests.App;

/// <summary>The loading screen is the first thing a player reads: it speaks the stored language from its
/// first frame, before any other scene has asked for a text.</summary>
public sealed class LoadingSceneLanguageTests
{
    [Theory]
    [InlineData("en", "Loading…")]
    [InlineData("ko", "불러오는 중…")]
    [InlineData("zh-Hant", "載入中…")]
    [InlineData("es", "Cargando…")]
    public void The_loading_text_reads_in_the_stored_language_from_the_first_frame(string code, string expected)
    {
        using var host = new HeadlessHost(StartedGame.ShippedResources());
        host.Engine.Prefs.SetString(PrefKeys.Language, code);
        host.Engine.LoadScene(GameApp.Register(host.Engine));
        var label = host.Scene.Find("loadingText")!.GetComponent<Label>()!;

        Assert.Equal(expected, label.Text);
        host.Step();
        Assert.Equal(expected, label.Text);
    }
}
