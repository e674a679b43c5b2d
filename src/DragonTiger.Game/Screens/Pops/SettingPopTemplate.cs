using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>"Prefabs/Pops/SettingPop": a row for the music and a row for the sound effects, each with its
/// icon, its name and its switch.</summary>
public static class SettingPopTemplate
{
    public const string Path = "Prefabs/Pops/SettingPop";

    public static Node Build()
    {
        var view = PopFrame.Build<SettingPop>("SettingPop", 900f, 720f, "Settings", out var panel);
        view.closeBtn = PopFrame.CloseButton(panel);
        view.bgmBtn = Row(panel, "music", "Textures/ui/music_icon", "Music", 40f, "bgmBtn");
        view.sfxBtn = Row(panel, "sfx", "Textures/ui/sfx_icon", "Sound effects", -140f, "sfxBtn");
        return view.Node;
    }

    private static Node Row(Node panel, string name, string icon, string caption, float y, string switchName)
    {
        panel.Child(name + "Icon").Centred(-300f, y, 96f, 96f).Picture(icon);
        var label = panel.Child(name + "Label").Centred(-20f, y, 380f, 80f).Text(caption, PopFrame.BodySize, Palette.Cream);
        label.Align = TextAlign.Left;
        var button = panel.Child(switchName).Centred(270f, y, 170f, 84f);
        button.HitArea();
        button.Child("on").Fill().Picture("Textures/ui/switch_on");
        button.Child("off").Fill().Picture("Textures/ui/switch_off");
        return button;
    }
}
