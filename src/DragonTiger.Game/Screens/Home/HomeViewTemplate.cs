/*
 * Builds the start screen's node tree from backdrop to button, then hands the button to the
 * HomeView on the root, which binds its click and animates its picture.
 */
using System.Numerics;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Fx;
using DragonTiger.Game.Ui.Keys;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Home;

/// <summary>"Prefabs/Views/HomeView": the backdrop, the title under the menu bar and the start button in the
/// lower half with a slowly turning light behind it.</summary>
public static class HomeViewTemplate
{
    public const string Name = "HomeView";
    public const string Path = "Prefabs/Views/" + Name;

    /// <summary>
    /// Shared by the light and the button, so moving it keeps the two centred on each other.
    /// </summary>
    private const float ButtonY = -420f;

    public static Node Build()
    {
        var root = new Node(Name).Fill();
        var view = root.AddComponent<HomeView>();
        CanvasBackground.Add(root, "bg", "Textures/home/bg", "Textures/home/bg_wide");
        root.Child("title").At(Anchor.Top, 0f, -580f, 920f, 460f).Picture("Textures/home/title").Shimmer(period: 3.5f, sweepShare: 0.35f);
        root.Child("tagline").Centred(0f, 240f, 1000f, 80f).Text("The higher card wins", 56f, Palette.Cream);

        var light = root.Child("light").Centred(0f, ButtonY, 720f, 720f);
        light.Picture("Textures/home/light");
        light.AddComponent<AutoRotate>().rotationSpeed = 12f;

        var startBtn = root.Child("startBtn").Centred(0f, ButtonY, 540f, 210f);
        startBtn.HitArea();
        // Must stay the first child: HomeView starts and kills the breathing on GetChild(0), so
        // the key hint is added after it.
        startBtn.Child("picture").Fill().Picture("Textures/home/start");
        KeyHint.Add(startBtn, "Enter", Anchor.Bottom, new Vector2(0f, 10f), whileFocused: startBtn, pad: PadButton.A);
        // HomeView.OnCreate reads startBtn, so it has to be set before that runs.
        view.startBtn = startBtn;
        view.keyDefault = startBtn;
        return root;
    }
}
