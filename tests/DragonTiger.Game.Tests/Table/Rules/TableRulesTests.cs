/*
 * Checks how the stored preference picks the table's rules, using real preferences in a temporary
 * folder and a writer that catches what they report. Each case has a folder of its own, removed
 * afterwards.
 */
using DragonTiger.Engine.Prefs;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table.Rules;

namespace DragonTiger.Game.Tests.Table.Rules;

public sealed class TableRulesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-rules-").FullName;
    private readonly StringWriter diagnostics = new();
    private readonly Preferences prefs;

    public TableRulesTests() => prefs = new Preferences(folder, diagnostics);

    public void Dispose()
    {
        // The preferences are closed before the folder they were given is deleted.
        prefs.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(null, false, "")]
    [InlineData("house", false, "")]
    [InlineData("classic", true, "")]
    [InlineData("Classic", false, "prefs: \"TableRules\" holds \"Classic\", which is no table rules; the house rules apply")]
    [InlineData("", false, "prefs: \"TableRules\" holds \"\", which is no table rules; the house rules apply")]
    public void The_stored_choice_picks_the_rules_and_anything_else_is_replaced_by_the_house_rules_with_one_line(string? stored, bool classic, string reported)
    {
        // Null stands for a player who has never chosen, so the key is left unset.
        if (stored is not null)
            prefs.SetString(PrefKeys.TableRules, stored);

        Assert.Equal(classic, TableRules.IsClassic(prefs));
        // Asked again on purpose: the answer must stay the same, and an unknown value must not be
        // reported a second time.
        Assert.Equal(classic, TableRules.IsClassic(prefs));
        Assert.Equal(reported, diagnostics.ToString().Trim());
    }
}
