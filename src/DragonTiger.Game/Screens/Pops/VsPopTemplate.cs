using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Fx;
using DragonTiger.Game.Ui;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>"Prefabs/Pops/VsPop": the dragon left and the tiger right of the versus badge, over a dimmed
/// table; the whole canvas is its skip button.</summary>
public static class VsPopTemplate
{
    public const string Name = "VsPop";
    public const string Path = "Prefabs/Pops/" + Name;

    private const float ArtY = 300f;

    public static Node Build()
    {
        var root = new Node(Name).Fill();
        var view = root.AddComponent<VsPop>();
        view.viewType = VIEWTYPE.Pop;
        view.isBlocker = true;
        view.isAutoAlign = true;

        view.testBtn = root.Child("testBtn").Fill();
        view.testBtn.HitArea();
        view.keyDefault = view.testBtn;
        view.dragon = root.Child("dragon").Centred(-280f, ArtY, 420f, 420f);
        view.dragon.Picture("Textures/table/dragon");
        view.tiger = root.Child("tiger").Centred(280f, ArtY, 420f, 420f);
        view.tiger.Picture("Textures/table/tiger");
        view.vs = root.Child("vs").Centred(0f, ArtY, 320f, 320f);
        _ = view.vs.Picture("Textures/table/vs").Sparkle();
        return root;
    }
}
