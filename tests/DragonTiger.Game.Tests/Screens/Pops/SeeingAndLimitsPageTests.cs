/*
 * Checks the second page of the settings pop, which holds the palette, motion, reality check and
 * loss limit choices. OpenPage goes through the settings to that page, and the tests then look at
 * which nodes are shown or lit and at what the preferences hold. Data passes both ways: a click
 * must reach the preferences, and a value stored beforehand must show when the page opens.
 */
using DragonTiger.Engine.Prefs;
using DragonTiger.Game.Data;
using DragonTiger.Game.Screens.Pops;

namespace DragonTiger.Game.Tests.Screens.Pops;

/// <summary>The settings' page of seeing and limits: its switches and choices store what the game reads.</summary>
public sealed class SeeingAndLimitsPageTests : IDisposable
{
    private readonly StartedGame game = new();

    public void Dispose() => game.Dispose();

    private Preferences Prefs => game.Host.Engine.Prefs;

    private void OpenPage()
    {
        game.Click("settingBtn");
        game.StepUntil("the settings to open", () => game.Host.Scene.Find("SettingPop") is not null, maxSeconds: 1f);
        game.Advance(0.35f);
        // The same button turns the page in both directions, so a further click on it leads back
        // to the first page.
        game.Click("seeingAndLimitsBtn");
    }

    private bool Lit(string button) => game.Find(button).Find(RulesChoice.LitName)!.ActiveSelf;

    [Fact]
    public void The_page_replaces_the_first_one_and_turns_back()
    {
        OpenPage();
        Assert.True(game.Find("paletteBtn").ActiveInHierarchy);
        Assert.False(game.Find("bgmBtn").ActiveInHierarchy);
        Assert.False(game.Find("rulesChoice").ActiveInHierarchy);
        // The close button belongs to neither page and has to stay within reach on both.
        Assert.True(game.Find("closeBtn").ActiveInHierarchy);

        game.Click("seeingAndLimitsBtn");
        Assert.False(game.Find("paletteBtn").ActiveInHierarchy);
        Assert.True(game.Find("bgmBtn").ActiveInHierarchy && game.Find("rulesChoice").ActiveInHierarchy);
    }

    [Fact]
    public void The_switches_and_choices_store_the_preferences_by_their_names_and_show_what_is_stored()
    {
        OpenPage();
        // With nothing stored, the options ending in 0 are lit, which stand for no reality check
        // and no loss limit.
        Assert.True(Lit("realityCheck0") && Lit("lossLimit0"));
        Assert.True(game.Find("paletteBtn").Find("off")!.ActiveSelf);

        game.Click("paletteBtn");
        game.Click("motionBtn");
        game.Click("realityCheck30");
        game.Click("lossLimit5000");
        // The keys are spelled out here instead of taken from PrefKeys, so renaming one, which
        // would lose players' stored choices, makes the test fail.
        Assert.Equal(("colourblind", "True", 30, 5000), (Prefs.GetString("Palette"), Prefs.GetString("ReducedMotion"),
            Prefs.GetInt("RealityCheckMinutes"), Prefs.GetInt("SessionLossLimit")));
        Assert.True(Lit("realityCheck30") && !Lit("realityCheck0") && Lit("lossLimit5000"));
        Assert.True(game.Find("paletteBtn").Find("on")!.ActiveSelf && game.Find("motionBtn").Find("on")!.ActiveSelf);

        game.Click("paletteBtn");
        game.Click("motionBtn");
        game.Click("realityCheck0");
        // The palette goes back to a word and the motion switch to "False"; the loss limit isn't
        // touched again and so is left out.
        Assert.Equal(("standard", "False", 0), (Prefs.GetString("Palette"), Prefs.GetString("ReducedMotion"), Prefs.GetInt("RealityCheckMinutes")));
    }

    [Fact]
    public void A_stored_reality_check_the_row_does_not_offer_is_honoured_and_lights_no_option()
    {
        Prefs.SetInt(PrefKeys.RealityCheckMinutes, 45);
        OpenPage();
        // 45 minutes is not among the choices, so no button may be lit, yet the value read for the
        // game must stay 45 and not be moved to a neighbouring choice.
        Assert.DoesNotContain(PlayLimits.RealityCheckChoices, minutes => Lit("realityCheck" + minutes));
        Assert.Equal(45, PlayLimits.RealityCheckMinutes(Prefs));
    }
}
