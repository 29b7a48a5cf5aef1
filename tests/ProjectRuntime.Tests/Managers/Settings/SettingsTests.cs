/*
 * Checks the choices the game makes from the device and the ones the player makes instead, from
 * graphics grade and frame rate to language, haptics and reminders. Each test sets values on
 * SystemInfo.Current or in the settings, then reads the outcome from a manager or from the
 * engine's static records. Restart tells saved values from those worked out anew, so device values
 * are set before the first read that depends on them.
 */
using ProjectRuntime.Core;
using Velmora.Engine.Platform;
using Velmora.Engine.Text;

namespace ProjectRuntime.Tests.Managers.Settings;

public class SettingsTests
{
    /// <summary>
    /// The Qualcomm rows fix a boundary between 650 and 651, with the "v2" suffix ignored and a
    /// missing number graded lowest. For ARM the letter counts too: T880 grades below G71 despite
    /// its larger number. An unknown vendor gets the top grade.
    /// </summary>
    [Theory]
    [InlineData("Qualcomm", "Model 620", 0)]
    [InlineData("Qualcomm", "Model 650 v2", 1)]
    [InlineData("Qualcomm", "Model 651", 2)]
    [InlineData("Qualcomm", "No number", 0)]
    [InlineData("ARM", "G710", 2)]
    [InlineData("ARM", "G71", 1)]
    [InlineData("ARM", "T880", 0)]
    [InlineData("Apple", "A11", 1)]
    [InlineData("Apple", "M1", 2)]
    [InlineData("Other", "", 2)]
    public void Graphics_devices_are_graded(string vendor, string name, int level)
    {
        using var game = new TestGame();
        (SystemInfo.Current.GpuVendor, SystemInfo.Current.GpuName) = (vendor, name);

        Assert.Equal(level, SettingsManager.GetGraphicsDeviceCapabilityLevel());
    }

    [Fact]
    public void The_frame_rate_is_chosen_by_the_device_once_and_then_kept()
    {
        using var game = new TestGame();
        SystemInfo.Current.ProcessorMegahertz = 1000;
        Assert.Equal((0, 30), (game.Settings.HighFrameRate, App.TargetFrameRate));

        // The slow processor speed is not set again after the restart, so a kept 30 shows that the
        // stored choice is used.
        game.Restart();

        Assert.Equal((0, 30), (game.Settings.HighFrameRate, App.TargetFrameRate));
    }

    [Fact]
    public void The_language_follows_the_system_until_the_player_picks_one()
    {
        using var game = new TestGame();
        SystemInfo.Current.Language = SystemLanguage.ChineseTraditional;
        Assert.Equal(EnumLanguage.ZH_HANT, LocalizationManager.Instance.GetLanguage());

        // Nothing was picked, so the language is worked out again. The system language set above
        // does not outlast the restart, hence EN.
        game.Restart();
        Assert.Equal(EnumLanguage.EN, LocalizationManager.Instance.GetLanguage());
        LocalizationManager.Instance.SetLanguage(EnumLanguage.ZH_HANS);

        game.Restart();
        Assert.Equal(EnumLanguage.ZH_HANS, LocalizationManager.Instance.GetLanguage());
    }

    [Fact]
    public void Each_chinese_script_puts_its_own_font_first()
    {
        using var game = new TestGame();

        LocalizationManager.Instance.SetLanguage(EnumLanguage.ZH_HANT);
        Assert.Contains("TC", Fonts.Fallbacks[0].Name);

        // Changed within the same game, so the second call has to move its font ahead of the one
        // the first call put in front.
        LocalizationManager.Instance.SetLanguage(EnumLanguage.ZH_HANS);
        Assert.Contains("SC", Fonts.Fallbacks[0].Name);
    }

    [Fact]
    public void Haptics_obey_the_vibration_setting()
    {
        using var game = new TestGame();

        HapticManager.Instance.LightHapticFeedback();
        game.Settings.VibrationEnabled = false;
        // Only the earlier light pulse is recorded, so the setting is checked at each pulse and
        // not just at startup.
        HapticManager.Instance.HeavyHapticFeedback();

        Assert.Equal([HapticPulse.Light], Haptics.Recent);
    }

    [Fact]
    public void Each_pause_replaces_the_reminders_and_times_them_anew()
    {
        using var game = new TestGame();
        // Both rows share channel C under different names, so a single channel is expected,
        // keeping the first row's name.
        game.UseTable(
            new DNotification
            {
                Data =
                [
                    new()
                    {
                        Id = "A",
                        ChannelId = "C",
                        ChannelName = "First",
                        Day = 1,
                        Hour = 2,
                        Second = 30,
                    },
                    new()
                    {
                        Id = "B",
                        ChannelId = "C",
                        ChannelName = "Second",
                    },
                ],
            }
        );

        NotificationManager.Instance.ScheduleAllNotification();
        game.WallClock.Advance(TimeSpan.FromHours(1));
        // Scheduled a second time one hour later, the list holds two reminders, not four, timed
        // from the new now. Row A is due after 1 day + 2 hours = 26 hours and 30 seconds; row B
        // has no delay.
        NotificationManager.Instance.ScheduleAllNotification();

        Assert.Equal("First", Assert.Single(Notifications.Channels).Name);
        Assert.Equal(
            [Clock.Now.AddHours(26).AddSeconds(30), Clock.Now],
            Notifications.Scheduled.Select(each => each.FireTime)
        );
    }
}
