using DragonTiger.Engine.Audio;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Ui;
using DragonTiger.Game.Ui.Keys;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.App;

/// <summary>
/// The scene "Game": the canvas with the layer manager's layers, drawn from the bottom up as the screen,
/// the menu bar, the pops, the tips and the loading overlay; the key router; the music and effect sources; and the
/// <see cref="GameRoot"/>, created after the layer manager so that it finds it.
/// </summary>
public static class GameSceneLayout
{
    public static IEnumerable<Node> Build()
    {
        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        var views = canvas.Child("ViewLayer").Fill();
        var panels = canvas.Child("UILayer").Fill();
        var pops = canvas.Child("PopLayer").Fill();
        var popMask = Mask(pops, "PopLayerMask");
        var tips = canvas.Child("TipLayer").Fill();
        var tipMask = Mask(tips, "TipLayerMask");
        var loading = canvas.Child("LoadingLayer").Fill();
        // Nothing to see: loads take a frame or two here, and a flash of an overlay would only distract.
        // It keeps taps off the screens while a pop is on its way.
        loading.Child("content").Fill().HitArea();
        canvas.AddComponent<Layer>().Attach(new LayerNodes(views, panels, pops, popMask, tips, tipMask, loading));

        canvas.Child("bgmCom").AddComponent<AudioSource>();
        canvas.Child("sfxCom").AddComponent<AudioSource>();
        canvas.AddComponent<KeyRouter>();
        canvas.AddComponent<GameRoot>();
        return [canvas];
    }

    // Dims the whole canvas under the top view of its layer; its "TouchLayer" takes the taps that close it.
    private static Node Mask(Node layer, string name)
    {
        var mask = layer.Child(name).Fill();
        mask.AddComponent<Image>();
        mask.Child("TouchLayer").Fill().HitArea();
        return mask;
    }
}
