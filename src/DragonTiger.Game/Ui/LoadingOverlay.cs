using DragonTiger.Engine.Nodes;

namespace DragonTiger.Game.Ui;

/// <summary>The overlay that keeps taps and keys off the screens while a template loads: shown from the
/// first load that asks for it until the last one is done.</summary>
internal sealed class LoadingOverlay(Node overlay)
{
    public int Count { get; private set; }

    public bool IsShown => overlay.ActiveSelf;

    public void Show()
    {
        Count++;
        if (overlay.ActiveSelf)
            return;
        overlay.SetActive(true);
        overlay.Find("content")?.SetActive(true);
    }

    public void Hide()
    {
        Count = Math.Max(Count - 1, 0);
        if (Count == 0)
            overlay.SetActive(false);
    }
}
