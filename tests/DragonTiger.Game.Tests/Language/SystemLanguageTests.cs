/*
 * Checks how the system's locale settings lead to one of the game's languages, in two steps tested
 * apart. LocaleTag picks a tag from the environment variables, and Match turns a tag into a code
 * from the list it is given. The variables come from a dictionary, so the machine running the
 * tests has no say in the result.
 */
using DragonTiger.Game.Language;

namespace DragonTiger.Game.Tests.Language;

public sealed class SystemLanguageTests
{
    private static readonly string[] Codes = ["en", "es", "ja", "ko", "vi", "zh-Hans", "zh-Hant"];

    /// <summary>
    /// For Chinese a script in the tag outweighs the region: zh-Hans-HK is Simplified although
    /// zh_HK alone is Traditional. Encodings and modifiers after the region do not matter.
    /// </summary>
    [Theory]
    [InlineData("zh_CN.UTF-8", "zh-Hans")]
    [InlineData("zh_SG.UTF-8", "zh-Hans")]
    [InlineData("zh_TW.UTF-8", "zh-Hant")]
    [InlineData("zh_HK.UTF-8", "zh-Hant")]
    [InlineData("zh_MO", "zh-Hant")]
    [InlineData("zh", "zh-Hans")]
    [InlineData("zh-Hant-HK", "zh-Hant")]
    [InlineData("zh-Hans-HK", "zh-Hans")]
    [InlineData("zh-Hant", "zh-Hant")]
    [InlineData("zh_TW.Big5@stroke", "zh-Hant")]
    [InlineData("ko_KR.UTF-8", "ko")]
    [InlineData("ja_JP.eucJP", "ja")]
    [InlineData("vi_VN", "vi")]
    [InlineData("es_MX.UTF-8", "es")]
    [InlineData("es-419", "es")]
    [InlineData("en_GB.UTF-8", "en")]
    [InlineData("fr_FR.UTF-8", "en")]
    [InlineData("th_TH.UTF-8", "en")]
    [InlineData("C", "en")]
    [InlineData("POSIX", "en")]
    [InlineData("C.UTF-8", "en")]
    [InlineData("", "en")]
    [InlineData(null, "en")]
    public void A_system_tag_reads_as_one_of_the_languages_else_English(string? tag, string expected) =>
        Assert.Equal(expected, SystemLanguage.Match(tag, Codes));

    /// <summary>
    /// The same tag gives "ko" when that code is in the list.
    /// </summary>
    [Fact]
    public void A_language_without_its_file_reads_as_English() =>
        Assert.Equal("en", SystemLanguage.Match("ko_KR.UTF-8", ["en", "es"]));

    /// <summary>
    /// An empty variable counts as unset, but "C" counts as set and hides the languages named after
    /// it.
    /// </summary>
    [Theory]
    [InlineData("ko_KR.UTF-8", "es_ES.UTF-8", "zh_TW.UTF-8", "ko_KR.UTF-8")]
    [InlineData("", "es_ES.UTF-8", "zh_TW.UTF-8", "es_ES.UTF-8")]
    [InlineData(null, null, "zh_TW.UTF-8", "zh_TW.UTF-8")]
    [InlineData("C", "es_ES.UTF-8", "zh_TW.UTF-8", "C")]
    [InlineData(null, null, null, null)]
    public void LC_ALL_then_LC_MESSAGES_then_LANG_and_the_first_that_is_set_decides(string? all, string? messages, string? lang, string? expected)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        Assert.Equal(expected, SystemLanguage.LocaleTag(name => environment.GetValueOrDefault(name)));
    }
}
