/*
 * Checks that Format picks singular or plural by the count, groups thousands as in 5,000, and,
 * given a literal pattern in place of a key, still honours number formats and padding.
 */
using ProjectRuntime.Managers;

namespace ProjectRuntime.Tests.Managers;

public sealed class PluralTextTests
{
    [Theory]
    [InlineData("LOC_QUEST_TYPE_KILL_BOSS_COUNT", 1, "Defeat a boss")]
    [InlineData("LOC_QUEST_TYPE_KILL_BOSS_COUNT", 11, "Defeat 11 bosses")]
    [InlineData("LOC_QUEST_TYPE_KILL_COUNT", 5000, "Wreck 5,000 enemies")]
    [InlineData("{0:0.0}s, {0,3}", 1, "1.0s,   1")]
    public void A_text_chooses_its_words_by_the_count(string key, int count, string expected)
    {
        using var game = TestGame.WithProfile();

        Assert.Equal(expected, LocalizationManager.Instance.Format(key, count));
    }
}
