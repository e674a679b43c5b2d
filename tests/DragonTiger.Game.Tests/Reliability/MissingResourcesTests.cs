using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Platform;
using DragonTiger.Game.Core;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table;

namespace DragonTiger.Game.Tests.Reliability;

// The game with a resource gone: a file deleted from a copy of the shipped resources or damaged there, or
// a template path holding something that is not a template (templates are code, and to every lookup that is the same as
// none). The log is kept on from the start, as DRAGON_TIGER_LOG=1 does, so everything the game says is seen.
public sealed class MissingResourcesTests : IDisposable
{
    private const float Frame = 1f / 16f;

    private readonly string root = Directory.CreateTempSubdirectory("dragon-tiger-resources-").FullName;

    public MissingResourcesTests()
    {
        var shipped = StartedGame.ShippedResources();
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(root, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    // Kept bytes: none deletes the file; a few leave it cut off inside its header, as an interrupted copy would.
    [Theory]
    [InlineData("Audios/click.wav", null)]
    [InlineData("Audios/bgm.wav", null)]
    [InlineData("Audios/Countdown.wav", null)]
    [InlineData("Textures/table/bg.png", null)]
    [InlineData("Textures/100.png", null)]
    [InlineData("Audios/bgm.wav", 30)]
    [InlineData("Audios/click.wav", 30)]
    [InlineData("Textures/table/bg.png", 20)]
    [InlineData("Textures/100.png", 20)]
    public void A_deleted_or_damaged_file_is_one_warning_and_a_round_plays_through_without_it(string file, int? keptBytes)
    {
        Damage(file, keptBytes);
        var path = Path.ChangeExtension(file, null);
        using var game = new StartedGame(resourceRoot: root, beforeStart: KeepLogOn);

        // When betting closes every chip of the round is on the table, so a missing chip face shows there.
        PlayRoundWithBet(game, atClose: () =>
            Assert.DoesNotContain(Images(game.Host.Scene), image => image.Sprite?.Texture.Path == path));

        Assert.Empty(game.Host.Faults);
        Assert.Contains(game.Host.Engine.Prefs.GetInt(PrefKeys.GoldKey, 0), new[] { 4900, 5100 });
        var warning = Assert.Single(game.Host.Logs, l => l.Level != LogLevel.Message);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains($"\"{path}\"", warning.Text);
        Assert.DoesNotContain(path, game.Host.Audio.Played);
    }

    [Theory]
    [InlineData("Textures/table/chip_bar", "{ \"border\": ")]
    [InlineData("Textures/ui/menu_bar", "{\"border\":{\"left\":\"wide\"}}")]
    [InlineData("Textures/ui/progress_fill", "[]")]
    public void A_sidecar_that_cannot_be_read_is_one_warning_and_the_picture_is_drawn_without_borders(string path, string sidecar)
    {
        File.WriteAllText(Path.Combine(root, path + ".sprite.json"), sidecar);
        using var game = new StartedGame(resourceRoot: root, beforeStart: KeepLogOn);

        PlayRoundWithBet(game, atClose: () =>
            Assert.All(Images(game.Host.Scene).Where(image => image.Sprite?.Texture.Path == path), image => Assert.True(image.Sprite!.Border.IsEmpty)));

        Assert.Empty(game.Host.Faults);
        Assert.Contains(game.Host.Engine.Prefs.GetInt(PrefKeys.GoldKey, 0), new[] { 4900, 5100 });
        var warning = Assert.Single(game.Host.Logs, l => l.Level != LogLevel.Message);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains($"\"{path}\"", warning.Text);
    }

    [Theory]
    [InlineData("Prefabs/Views/GameView", 1)]
    [InlineData("Prefabs/UI/MenuUI", 1)]
    [InlineData("Prefabs/Tips/TextTip", 2)]
    public void A_missing_template_is_the_layers_error_each_time_it_is_needed_and_nothing_else(string path, int times)
    {
        using var game = new StartedGame(beforeStart: host =>
        {
            KeepLogOn(host);
            ResLoader.AddToCache(path, "not a template");
            host.Engine.Prefs.SetInt(PrefKeys.GoldKey, 10);
        });

        // With 10 gold the bet shows "Insufficient coins", then the gift's own tip.
        PlayRoundWithBet(game);

        Assert.Empty(game.Host.Faults);
        Assert.Equal(
            Enumerable.Repeat("[Layer.enterGame] can not find game prefab:" + path, times),
            game.Host.Logs.Where(l => l.Level != LogLevel.Message).Select(l => l.Text));
        Assert.All(game.Host.Logs.Where(l => l.Level != LogLevel.Message), l => Assert.Equal(LogLevel.Error, l.Level));
    }

    private void Damage(string file, int? keptBytes)
    {
        var copy = Path.Combine(root, file);
        if (keptBytes is not { } kept)
        {
            File.Delete(copy);
            return;
        }

        using var stream = File.OpenWrite(copy);
        stream.SetLength(kept);
    }

    private static void KeepLogOn(HeadlessHost host) => host.Engine.Log.KeepOn = true;

    // Taps start and, when the table is there, bets 100 on the Dragon and plays on to the next round.
    private static void PlayRoundWithBet(StartedGame game, Action? atClose = null)
    {
        game.Click("startBtn");
        if (game.Host.Scene.Find("Table")?.GetComponent<GameManager>() is not { } table)
        {
            game.Advance(2f);
            return;
        }

        // Once the versus pop's mask has faded, the table takes taps.
        game.Host.StepUntil("betting to open with the pop mask gone", () => table.Window.IsOpen && !game.Find("PopLayerMask").ActiveSelf, frameTime: Frame);
        game.Click("100");
        game.Click("dragonBet");
        game.Host.StepUntil("betting to close", () => !table.Window.IsOpen, frameTime: Frame);
        atClose?.Invoke();
        game.Host.StepUntil("the next round's betting to open", () => table.Window.IsOpen, frameTime: Frame);
    }

    private static IEnumerable<Image> Images(Scene scene) =>
        scene.Roots.SelectMany(Descendants).SelectMany(node => node.Components.OfType<Image>());

    private static IEnumerable<Node> Descendants(Node node) => node.Children.SelectMany(Descendants).Prepend(node);
}
