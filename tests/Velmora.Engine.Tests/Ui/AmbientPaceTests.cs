/*
 * Checks how AmbientPace lowers the frame rate of a screen that nobody touches. The rate and the
 * rest state are read through static members, while the component made here supplies the pace and
 * the delay.
 */
using Velmora.Engine.Ui;

namespace Velmora.Engine.Tests.Ui;

public class AmbientPaceTests : UiFixture
{
    [Fact]
    public void A_screen_left_alone_once_it_has_come_in_is_at_rest_and_drawn_at_its_own_rate_and_any_touch_restores_the_setting_at_once()
    {
        Assert.Equal((60, false), (AmbientPace.FrameRate(60), AmbientPace.IsAtRest));
        var pace = Make(new AmbientPace { FramesPerSecond = 30, StillSeconds = 1 });

        // A screen that has just come in is still settling.
        Assert.Equal((60, false), (AmbientPace.FrameRate(60), AmbientPace.IsAtRest));
        Engine.RunFor(1.1f);
        // The pace is only a ceiling: 60 drops to 30, 24 stays as it is, and −1 gives 30 too.
        Assert.Equal((30, 24, 30), (AmbientPace.FrameRate(60), AmbientPace.FrameRate(24), AmbientPace.FrameRate(-1)));
        Assert.True(AmbientPace.IsAtRest);

        Engine.Tap(ScreenCenter);
        Assert.Equal((60, false), (AmbientPace.FrameRate(60), AmbientPace.IsAtRest));
        // The tap restarts the one-second count: 0.9 seconds are too few, and 0.2 more make 1.1.
        Engine.RunFor(0.9f);
        Assert.Equal((60, false), (AmbientPace.FrameRate(60), AmbientPace.IsAtRest));
        Engine.RunFor(0.2f);
        Assert.Equal((30, true), (AmbientPace.FrameRate(60), AmbientPace.IsAtRest));

        // Deactivating the component lifts the ceiling at once, without a touch.
        pace.Object.SetActive(false);
        Assert.Equal((60, false), (AmbientPace.FrameRate(60), AmbientPace.IsAtRest));
    }
}
