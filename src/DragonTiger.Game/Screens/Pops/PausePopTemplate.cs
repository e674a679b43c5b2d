/*
 * Builds the pause menu's node tree and hands its buttons to the PausePop component, which binds
 * their clicks when it is created. PopFrame.Build supplies the framed panel and the view; the
 * buttons are then hung on that panel, and the view's root node is returned.
 */
using System.Numerics;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Ui.Keys;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>"Prefabs/Pops/PausePop": the title and a column of Resume, Rules, Settings and Home.</summary>
public static class PausePopTemplate
{
    public const string Name = "PausePop";
    public const string Path = "Prefabs/Pops/" + Name;

    private const float Width = 760f;
    private const float Height = 1000f;
    /// <summary>
    /// Offsets are measured up from the panel's bottom edge, so the column runs downwards at 650,
    /// 480, 310 and 140; a step of 170 leaves 40 between buttons 130 high.
    /// </summary>
    private const float FirstButtonY = 650f;
    private const float ButtonStep = 170f;

    public static Node Build()
    {
        var view = PopFrame.Build<PausePop>(Name, Width, Height, "Paused", out var panel);
        PopFrame.ShownWhilePaused(view);
        view.closeBtn = PopFrame.CloseButton(panel);
        view.resumeBtn = PopFrame.TextButton(panel, "resumeBtn", "Resume", FirstButtonY);
        view.rulesBtn = PopFrame.TextButton(panel, "rulesBtn", "Rules", FirstButtonY - ButtonStep);
        view.settingBtn = PopFrame.TextButton(panel, "settingsBtn", "Settings", FirstButtonY - 2 * ButtonStep);
        view.homeBtn = PopFrame.TextButton(panel, "homeBtn", "Home", FirstButtonY - 3 * ButtonStep);
        PopFrame.Default(view, view.resumeBtn);
        KeyHint.Add(view.resumeBtn, "P", Anchor.Right, new Vector2(-60f, 0f), pad: PadButton.Start);
        return view.Node;
    }
}
