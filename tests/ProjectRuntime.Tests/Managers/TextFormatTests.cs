/*
 * Checks how LocalizationManager fills numbers into texts, using both table keys and literal
 * patterns. Each test makes a game with a profile and sets the language first, because Format
 * follows the current one.
 */
namespace ProjectRuntime.Tests.Managers;

public sealed class TextFormatTests
{
    /// <summary>
    /// A count of 1 picks wording without a number. 5000 stays ungrouped while 25000 gets a comma.
    /// A key that is itself a pattern is filled in directly, and .NET format and width specifiers
    /// still work.
    /// </summary>
    [Theory]
    [InlineData(EnumLanguage.EN, "LOC_QUEST_TYPE_KILL_BOSS_COUNT", 1, "Defeat a boss")]
    [InlineData(EnumLanguage.EN, "LOC_QUEST_TYPE_KILL_BOSS_COUNT", 11, "Defeat 11 bosses")]
    [InlineData(EnumLanguage.EN, "LOC_QUEST_TYPE_KILL_COUNT", 5000, "Wreck 5000 enemies")]
    [InlineData(EnumLanguage.EN, "LOC_QUEST_TYPE_KILL_COUNT", 25000, "Wreck 25,000 enemies")]
    [InlineData(EnumLanguage.ZH_HANS, "LOC_QUEST_TYPE_KILL_COUNT", 25000, "击毁 25,000 个敌人")]
    [InlineData(EnumLanguage.ZH_HANT, "{0}级", 12, "12 级")]
    [InlineData(EnumLanguage.EN, "{0:0.0}s, {0,3}", 1, "1.0s,   1")]
    public void A_text_writes_its_numbers_by_the_language_and_chooses_its_words_by_the_count(
        EnumLanguage language,
        string key,
        int count,
        string expected
    )
    {
        using var game = TestGame.WithProfile();
        LocalizationManager.Instance.SetLanguage(language);

        Assert.Equal(expected, LocalizationManager.Instance.Format(key, count));
    }

    [Theory]
    [InlineData(EnumLanguage.ZH_HANS)]
    [InlineData(EnumLanguage.ZH_HANT)]
    public void A_chinese_numeral_stands_apart_from_its_characters_whether_written_or_filled_in(EnumLanguage language)
    {
        using var game = TestGame.WithProfile();
        LocalizationManager.Instance.SetLanguage(language);
        var texts = LocalizationManager.Instance;

        Assert.Contains(texts["LOC_DAY_7"], texts["LOC_PNL_FIRST7DAY_INFO"]);
        Assert.Equal("第 7 天", texts.Format("第{0}天", 7));
        // Without Chinese characters beside the numbers, no spaces are added, and the digits
        // inside the colour tag stay intact.
        Assert.Equal("Lv.12 <color=#5BD65B>+5%</color>", texts.Format("Lv.{0} <color=#5BD65B>+5%</color>", 12));
    }
}
