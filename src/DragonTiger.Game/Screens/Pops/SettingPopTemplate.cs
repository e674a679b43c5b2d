using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Ui;
using DragonTiger.Game.Ui.Keys;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>"Prefabs/Pops/SettingPop": a row for the music and a row for the sound effects, each with its
/// icon, its name and its switch, and its volume slider beneath; then the switches that keep the music
/// playing and that pause the table while the window is in the background, and the choice of table rules;
/// the round speed above them all and the squeeze under the rules (<see cref="PaceSettingsTemplate"/>).</summary>
public static class SettingPopTemplate
{
    public const string Name = "SettingPop";
    public const string Path = "Prefabs/Pops/" + Name;

    public static Node Build()
    {
        var view = PopFrame.Build<SettingPop>(Name, 900f, 1800f, "Settings", out var panel);
        PopFrame.ShownWhilePaused(view);
        view.closeBtn = PopFrame.CloseButton(panel);
        var pace = PaceSettingsTemplate.Speed(panel, 545f);
        view.bgmBtn = Row(panel, "music", "Textures/ui/music_icon", "Music", 335f, "bgmBtn");
        view.bgmSlider = Slider(panel, "bgmSlider", 220f);
        VolumeKeys(view.bgmSlider, view.bgmBtn);
        view.sfxBtn = Row(panel, "sfx", "Textures/ui/sfx_icon", "Sound effects", 75f, "sfxBtn");
        view.sfxSlider = Slider(panel, "sfxSlider", -40f);
        VolumeKeys(view.sfxSlider, view.sfxBtn);
        view.bgmInBackgroundBtn = Row(panel, "bgmInBackground", "Textures/ui/music_icon", "Music in background", -190f, "bgmInBackgroundBtn");
        view.pauseInBackgroundBtn = Row(panel, "pauseInBackground", "Textures/ui/pause_icon", "Pause in background", -345f, "pauseInBackgroundBtn");
        RulesChoiceTemplate.Build(panel, -520f);
        PaceSettingsTemplate.Squeeze(pace, panel, -705f);
        SeeingAndLimitsPageTemplate.Build(panel);
        return view.Node;
    }

    /// <summary>A gold-framed track as wide as the row, its gold filling from the left and a knob on the value.
    /// The track is the pointer target, taller than it looks so a thumb finds it.</summary>
    private static UISlider Slider(Node panel, string name, float y)
    {
        const float width = 640f, height = 52f, inset = 8f;
        var node = panel.Child(name).Centred(0f, y, width, height + 40f);
        node.HitArea();
        node.Child("track").Centred(0f, 0f, width, height).Picture("Textures/ui/progress_bg");
        var fill = node.Child("fill").At(Anchor.Left, inset, 0f, width - 2 * inset, height - 2 * inset);
        fill.Pivot = Anchor.Left;
        fill.Picture("Textures/ui/progress_fill");
        var knob = node.Child("knob").Centred(0f, 0f, 72f, 72f);
        knob.Picture("Textures/ui/slider_knob");
        var slider = node.AddComponent<UISlider>();
        slider.fill = fill;
        slider.knob = knob;
        slider.fullWidth = width - 2 * inset;
        return slider;
    }

    // The arrows move a slider while its row's switch has the focus, and only then does its cap show.
    private static void VolumeKeys(UISlider slider, Node rowSwitch) =>
        KeyHint.Add(slider.Node, "← →", Anchor.Right, new Vector2(-45f, 50f), whileFocused: rowSwitch);

    private static Node Row(Node panel, string name, string icon, string caption, float y, string switchName)
    {
        panel.Child(name + "Icon").Centred(-300f, y, 96f, 96f).Picture(icon);
        var label = panel.Child(name + "Label").Centred(-20f, y, 380f, 120f).Text(caption, PopFrame.BodySize, Palette.Cream);
        label.Align = TextAlign.Left;
        var button = panel.Child(switchName).Centred(270f, y, 170f, 84f);
        button.HitArea();
        button.Child("on").Fill().Picture("Textures/ui/switch_on");
        button.Child("off").Fill().Picture("Textures/ui/switch_off");
        return button;
    }
}
