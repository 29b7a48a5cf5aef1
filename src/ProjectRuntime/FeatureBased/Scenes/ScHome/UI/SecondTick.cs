namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>Lets a countdown that is looked at every frame make its text only once a second.</summary>
public sealed class SecondTick
{
    private long _second = -1;

    /// <summary>Whether the wall clock shows another second than at the last call.</summary>
    public bool HasPassed()
    {
        var last = _second;
        _second = Clock.Now.Ticks / TimeSpan.TicksPerSecond;
        return _second != last;
    }
}
