/*
 * Checks that preferences survive a restart, that differently spelled data folders resolve to one
 * path, and that locale names map to languages. The preferences test goes through TestEngine and
 * its Restart, while the path tests start a Runtime and read the outcome from App.DataPath.
 */
using Velmora.Engine.Platform;

namespace Velmora.Engine.Tests.Platform;

public sealed class PlatformTests
{
    [Fact]
    public void Preferences_survive_a_restart_and_a_garbled_file_counts_as_empty()
    {
        using var engine = new TestEngine();
        Preferences.SetFloat("volume", 0.25f);

        engine.Restart();
        Assert.Equal(0.25f, Preferences.GetFloat("volume"));

        // Single throws unless the folder holds exactly one file. The text breaks off inside a
        // key, so it can't be parsed as JSON.
        File.WriteAllText(Directory.GetFiles(engine.DataPath).Single(), "{\"vol");
        engine.Restart();
        // The fallback of 1 differs from the stored 0.25, so a value that outlived the garbling
        // would show.
        Assert.Equal(1, Preferences.GetFloat("volume", fallback: 1));
    }

    [Theory]
    [InlineData("saves/")]
    [InlineData("other/..//saves")]
    public void The_data_folder_has_one_path_however_it_was_spelled(string spelling)
    {
        using var runtime = new Runtime(new RuntimeOptions { DataPath = spelling });

        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), App.DataPath);
    }

    [Fact]
    public void A_data_folder_reached_through_a_link_has_the_path_of_its_target()
    {
        var real = Directory.CreateTempSubdirectory("velmora-real-").FullName;
        var link = real + "-link";
        Directory.CreateSymbolicLink(link, real);
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { DataPath = Path.Combine(link, "saves") });

            Assert.Equal(Path.Combine(real, "saves"), App.DataPath);
        }
        finally
        {
            // Neither delete is recursive, so the target has to be empty by now.
            Directory.Delete(link);
            Directory.Delete(real);
        }
    }

    [Theory]
    [InlineData("en_GB", SystemLanguage.English)]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_HK", SystemLanguage.ChineseTraditional)]
    [InlineData("", SystemLanguage.Other)]
    public void A_locale_names_its_language(string locale, SystemLanguage expected) =>
        Assert.Equal(expected, SystemInfo.LanguageOf(locale));
}
