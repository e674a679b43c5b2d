/*
 * Builds the settings pop's second page and wires it to its behaviours. Build makes a node filling
 * the panel, adds two switches and two rows of choices to it, and gives the switches and the
 * turning button to SeeingAndLimitsPage. Choices gives its row a ChoiceRow with the values, their
 * buttons and the delegates that read and store the setting, so a row needs no code of its own for
 * its preference.
 */
using System.Globalization;
using DragonTiger.Engine;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Prefs;
using DragonTiger.Game.Core;
using DragonTiger.Game.Data;
using DragonTiger.Game.Language;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>The settings pop's page of seeing and limits (<see cref="SeeingAndLimitsPage"/>), filling the
/// panel under its title, and the button under the title that turns to it and back.</summary>
public static class SeeingAndLimitsPageTemplate
{
    private const float OptionWidth = 175f;
    private const float OptionGap = 14f;

    public static SeeingAndLimitsPage Build(Node panel)
    {
        // The rows hang on this node, so switching it off hides them together; the turning button
        // hangs on the panel instead, or it would vanish with the page it has to open.
        var node = panel.Child("seeingAndLimits").Fill();
        var page = node.AddComponent<SeeingAndLimitsPage>();
        page.panel = panel;
        // Under the title, where the first page has room, so it never crowds the rows at the panel's foot.
        page.pageBtn = PopFrame.TextButton(panel, "seeingAndLimitsBtn", Texts.SeeingAndLimits, 0f);
        // Overrides the place at the panel's foot and the 440 by 130 size that TextButton gave.
        page.pageBtn.At(Anchor.Top, 0f, -215f, 520f, 84f);
        page.pageBtn.Find("caption")!.GetComponent<Label>()!.FontSize = 44f;
        page.paletteBtn = Switch(node, "palette", Texts.ColourBlindPalette, 300f);
        page.motionBtn = Switch(node, "motion", Texts.ReducedMotion, 150f);
        // A value of 0 is captioned as off; other values are shown in minutes here and in gold in
        // the row below.
        Choices(node, "realityCheck", Texts.RealityCheckTitle, -60f, PlayLimits.RealityCheckChoices,
            minutes => minutes == 0 ? Lang.Get(Texts.LimitOff) : CareTexts.Minutes(minutes),
            () => PlayLimits.RealityCheckMinutes(Prefs), minutes => Prefs.SetInt(PrefKeys.RealityCheckMinutes, minutes));
        Choices(node, "lossLimit", Texts.SessionLossLimit, -390f, PlayLimits.LossLimitChoices,
            limit => limit == 0 ? Lang.Get(Texts.LimitOff) : CareTexts.Gold(limit),
            () => PlayLimits.SessionLossLimit(Prefs), limit => Prefs.SetInt(PrefKeys.SessionLossLimit, limit));
        return page;
    }

    /// <summary>
    /// Looked up anew at each use, so the delegates handed to the rows hold no preferences object
    /// of their own.
    /// </summary>
    private static Preferences Prefs => Runtime.Current.Prefs;

    private static Node Switch(Node page, string name, TextKey caption, float y)
    {
        var label = page.Child(name + "Label").Centred(-110f, y, 560f, 120f).Text("", PopFrame.BodySize, Palette.Cream).Say(caption);
        label.Align = TextAlign.Left;
        var button = page.Child(name + "Btn").Centred(270f, y, 170f, 84f);
        button.HitArea();
        // The order matters: SeeingAndLimitsPage shows child 0 while the setting is on and child 1
        // while it is off.
        button.Child("on").Fill().Picture("Textures/ui/switch_on");
        button.Child("off").Fill().Picture("Textures/ui/switch_off");
        return button;
    }

    // The row's name on one line and its options under it, lit as the rules' choice is.
    private static void Choices(Node page, string name, TextKey caption, float y, int[] values, Func<int, string> captionOf, Func<int> read, Action<int> write)
    {
        var row = page.Child(name).Centred(0f, y, 780f, 230f);
        var label = row.Child(name + "Label").At(Anchor.Top, 0f, -50f, 780f, 100f).Text("", PopFrame.BodySize, Palette.Cream).Say(caption);
        label.Align = TextAlign.Left;
        var choice = row.AddComponent<ChoiceRow>();
        choice.values = values;
        choice.read = read;
        choice.write = write;
        // Runs parallel to values: the button at index i stands for the value at index i.
        choice.options = new Node[values.Length];
        // Middle of the first button when the row is centred: four options take 4 * 175 + 3 * 14 =
        // 742, so the first sits at -283.5 and the next 189 further on. Five would take 931 and
        // overrun the row's 780.
        var left = -(values.Length * OptionWidth + (values.Length - 1) * OptionGap) / 2f + OptionWidth / 2f;
        for (var i = 0; i < values.Length; i++)
        {
            // Copied for the caption's lambda, which may run after the loop, when i would already
            // be past the end of the array.
            var value = values[i];
            // The value is part of the node's name, so distinct values give distinct names, and
            // the invariant culture keeps them the same in every locale.
            var button = row.Child(name + values[i].ToString(CultureInfo.InvariantCulture)).At(Anchor.Bottom, left + i * (OptionWidth + OptionGap), 50f, OptionWidth, 84f);
            button.HitArea();
            // These two names and "caption" are the ones RulesChoice.Light looks up to light a
            // button.
            button.Child(RulesChoice.LitName).Fill().Picture("Textures/ui/btn");
            button.Child(RulesChoice.UnlitName).Fill().Picture("Textures/ui/tip_bg");
            var text = button.Child("caption").Fill().Text("", 40f, Palette.Cream, bold: true).Say(() => captionOf(value));
            text.OutlineWidth = 0f;
            text.ShrinkToFit = true;
            choice.options[i] = button;
        }
    }
}
