namespace Velmora.Desktop.Host;

/// <summary>
/// Keeps the software rasteriser's threads on a single processor while the screen is at rest. Every piece of a frame
/// is handed to all of them; spread over processors, each hand-over wakes several, and a light frame then costs more
/// in waking and waiting than in filling. On one processor they take turns, and a title or a home page at rest costs
/// a quarter to a third less.
/// </summary>
/// <remarks>
/// A screen is at rest soon after it came in, while what greets the player may still be coming in, so the threads are
/// first confined once it has settled. A screen at rest can still be busy for a while, as when a popup comes in, and
/// then the threads cannot keep to its rate on one processor: when most of the last <see cref="FramesWatched"/> frames
/// came late while they were confined, they are spread again for a pause, until the rest ends. The pause doubles with
/// each try, up to <see cref="LongestPause"/>, but a try that kept time for longer than the pause before it shows that
/// the screen fits on one processor, and the pauses start over. A few late frames together are not enough: a processor
/// shared with other work is now and then slow for a moment, and a screen at rest hardly shows a frame that comes a
/// little late, while spreading the threads costs half as much again for as long as the pause lasts.
/// </remarks>
/// <param name="place">Confines the threads when given true, and spreads them when given false.</param>
internal sealed class RasteriserConfinement(Action<bool> place)
{
    /// <summary>The last frames that are counted while the threads are confined.</summary>
    public const int FramesWatched = 16;

    /// <summary>How many of the frames watched may come late while the threads are confined.</summary>
    public const int LateFramesTolerated = FramesWatched / 2;

    /// <summary>Seconds at rest before the threads are first confined: long enough for a home page's greetings to come in.</summary>
    public const float SettlingSeconds = 2;

    /// <summary>Seconds after the first try that came late before the threads are confined again.</summary>
    public const float FirstPause = 2;

    public const float LongestPause = 32;

    private bool? _isConfined;

    /// <summary>One bit for each frame watched, the last lowest, set where it came late.</summary>
    private uint _lateFrames;
    private float _pause = FirstPause;
    private float _nextTry = float.NegativeInfinity;
    private float _confinedAt;

    public bool IsConfined => _isConfined == true;

    /// <summary>Confines the rasteriser's threads, where it has any, to one processor beside the one that this thread runs on.</summary>
    public static RasteriserConfinement ForThisProcess() => new(new RasteriserAffinity().Place);

    /// <param name="isAtRest">Whether nobody uses the screen, which may then be drawn with less of the machine.</param>
    /// <param name="wasLate">Whether the frame before came after it was due.</param>
    /// <param name="now">Seconds on a clock that only moves forward.</param>
    public void Update(bool isAtRest, bool wasLate, float now)
    {
        if (!isAtRest)
        {
            (_pause, _nextTry) = (FirstPause, now + SettlingSeconds);
            Place(false, now);
        }
        else if (_isConfined == true)
        {
            _lateFrames = ((_lateFrames << 1) | (wasLate ? 1u : 0)) & ((1u << FramesWatched) - 1);
            if (BitOperations.PopCount(_lateFrames) > LateFramesTolerated)
                GiveUpForAWhile(now);
        }
        else if (now >= _nextTry)
            Place(true, now);
    }

    private void GiveUpForAWhile(float now)
    {
        if (now - _confinedAt > _pause)
            _pause = FirstPause;
        (_nextTry, _pause) = (now + _pause, float.Min(_pause * 2, LongestPause));
        Place(false, now);
    }

    private void Place(bool confined, float now)
    {
        if (_isConfined == confined)
            return;
        (_isConfined, _lateFrames, _confinedAt) = (confined, 0, now);
        place(confined);
    }
}
