/*
 * Builds the loading screen's node tree and wires its two components: ProgressBar gets the fill
 * image it resizes, and LoadingScene gets that ProgressBar to advance as loading proceeds.
 */
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Language;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.App;

/// <summary>The loading scene: the backdrop, the game's title and the progress bar below it.</summary>
public static class LoadingSceneLayout
{
    public const float BarWidth = 860f;
    public const float BarHeight = 52f;
    private const float FillInset = 8f;

    public static IEnumerable<Node> Build()
    {
        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        CanvasBackground.Add(canvas, "bg", "Textures/ui/loading_bg");
        canvas.Child("title").Centred(0f, 380f, 920f, 460f).Picture("Textures/home/title");

        var track = canvas.Child("progressBar").Centred(0f, -520f, BarWidth, BarHeight);
        track.Picture("Textures/ui/progress_bg");
        // Inset by 8 on each side, the fill is 844 by 36; ProgressBar records this as the full
        // size on its first run, then sets the width to zero.
        var fill = track.Child("bar").At(Anchor.Left, FillInset, 0f, BarWidth - 2 * FillInset, BarHeight - 2 * FillInset);
        // Only the width changes later, so this pivot keeps the left edge still.
        fill.Pivot = Anchor.Left;
        var progressBar = track.AddComponent<ProgressBar>();
        progressBar.bar = fill.Picture("Textures/ui/progress_fill");

        canvas.Child("loadingText").Centred(0f, -620f, BarWidth, 80f).Text(Texts.Loading, 52f, Palette.Cream);

        var loading = canvas.AddComponent<LoadingScene>();
        loading.progressBar = progressBar;
        return [canvas];
    }
}
