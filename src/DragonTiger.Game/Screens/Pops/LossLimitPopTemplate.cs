/*
 * Builds the notice that betting has stopped and gives LossLimitPop its message label and Home
 * button, both of which its OnCreate uses.
 */
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>"Prefabs/Pops/LossLimitPop": the message and the Home button. It has no close button.</summary>
public static class LossLimitPopTemplate
{
    public const string Name = "LossLimitPop";
    public const string Path = "Prefabs/Pops/" + Name;

    public static Node Build()
    {
        var view = PopFrame.Build<LossLimitPop>(Name, 900f, 760f, CareTexts.LossLimitTitle, out var panel);
        // Left empty because LossLimitPop.OnCreate supplies the text from the session's net result
        // and the loss limit.
        view.messageText = panel.Child("message").Centred(0f, 60f, 760f, 260f).Text("", PopFrame.BodySize, Palette.Cream);
        view.homeBtn = PopFrame.TextButton(panel, "homeBtn", CareTexts.Home, 150f);
        PopFrame.Default(view, view.homeBtn);
        return view.Node;
    }
}
