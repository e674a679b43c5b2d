using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Language;
using DragonTiger.Game.Screens.Session;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>"Prefabs/Pops/SessionPop": one row per figure, its name on the left and its value on the right.</summary>
public static class SessionPopTemplate
{
    public const string Name = "SessionPop";
    public const string Path = "Prefabs/Pops/" + Name;

    private const float Width = 900f;
    private const float Height = 1000f;

    public static Node Build()
    {
        var view = PopFrame.Build<SessionPop>(Name, Width, Height, Texts.MySession, out var panel);
        view.closeBtn = PopFrame.CloseButton(panel);
        view.rows = SessionRows.Build(panel, "");
        TimePlayedRow.Add(panel, "");
        return view.Node;
    }
}
