using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Language;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>The rules pop's help for bug reports, beside the version: "Open data folder" shows the folder of
/// the preferences and the log in the system's file manager, and "Copy details" puts the
/// <see cref="BugReportDetails"/> on the clipboard. A game playing from memory has no folder to open and says so.</summary>
public sealed class HelpFoot : BaseBehaviour
{
    public Node openFolderBtn = null!;
    public Node copyDetailsBtn = null!;

    /// <summary>The folder of the preferences file; null when the game plays from memory.</summary>
    public string? DataFolder => Path.GetDirectoryName(Engine.Prefs.FilePath) is { Length: > 0 } folder ? folder : null;

    public void OpenFolder()
    {
        if (DataFolder is { } folder)
            Engine.Shell.OpenFolder(folder);
        else
            GameEvents.LabelTip.Send(Lang.Get(Texts.NoDataFolder));
    }

    public void CopyDetails()
    {
        Engine.Shell.CopyText(BugReportDetails.Compose(DataFolder));
        GameEvents.LabelTip.Send(Lang.Get(Texts.DetailsCopied));
    }

    protected override void OnCreate()
    {
        BindButton(openFolderBtn, OpenFolder, BtnTransition.SCALE, UIButtonEvent.CLICK);
        BindButton(copyDetailsBtn, CopyDetails, BtnTransition.SCALE, UIButtonEvent.CLICK);
    }
}
