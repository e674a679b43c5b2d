using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Table;

// The behaviour base does not bind buttons yet; this does what it will: a new button on the node whose
// event plays the click sound and then runs the handler. Remove it once the base has its own.
public sealed partial class GameManager
{
    private void BindButton(Node node, Action? handler, BtnTransition transition, UIButtonEvent buttonEvent)
    {
        var button = node.AddComponent<UIButton>();
        button.AddListener(clicked =>
        {
            _ = PlaySfx("click", false);
            handler?.Invoke();
        }, buttonEvent);
        button.transition = transition;
    }
}
