using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Language;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>The settings pop's rows for the round's pace: the round speed, Normal or Fast, as the rules
/// are chosen; and the squeeze's switch, whose name says it plays under the classic rules only.</summary>
public static class PaceSettingsTemplate
{
    public static PaceSettings Speed(Node panel, float y)
    {
        var row = panel.Child("roundSpeed").Centred(0f, y, 640f, 96f);
        var label = row.Child("speedLabel").Centred(-235f, 0f, 290f, 120f).Text("", PopFrame.BodySize, Palette.Cream).Say(Texts.SpeedSetting);
        label.Align = TextAlign.Left;
        label.ShrinkToFit = true;
        var settings = row.AddComponent<PaceSettings>();
        settings.normalBtn = RulesChoiceTemplate.Option(row, "normalBtn", Texts.SpeedNormal, 20f);
        settings.fastBtn = RulesChoiceTemplate.Option(row, "fastBtn", Texts.SpeedFast, 225f);
        return settings;
    }

    public static void Squeeze(PaceSettings settings, Node panel, float y)
    {
        panel.Child("squeezeIcon").Centred(-300f, y, 68f, 96f).Picture("Textures/poke/back");
        var label = panel.Child("squeezeLabel").Centred(-20f, y, 380f, 120f).Text("", PopFrame.BodySize, Palette.Cream).Say(Texts.SqueezeSetting);
        label.Align = TextAlign.Left;
        var button = panel.Child("squeezeBtn").Centred(270f, y, 170f, 84f);
        button.HitArea();
        button.Child("on").Fill().Picture("Textures/ui/switch_on");
        button.Child("off").Fill().Picture("Textures/ui/switch_off");
        settings.squeezeBtn = button;
    }
}
