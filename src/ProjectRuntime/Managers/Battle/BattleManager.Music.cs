/*
 * Restarts the normal music some time after nightfall and after the end of a night. Each direction
 * has its own cancellation source: Restart cancels the earlier wait of that direction and hands
 * out a new token, which PlayNormalBgmAfter watches. CancelDelayedBGMs ends both waits.
 */
using ProjectRuntime.Core;

namespace ProjectRuntime.Managers.Battle;

public sealed partial class BattleManager
{
    private CancellationTokenSource? _dayToNightBgmCts;
    private CancellationTokenSource? _nightToDayBgmCts;

    /// <summary>Seconds from nightfall until the music is started again, should it have stopped.</summary>
    public float NightBgmDelay { get; init; }

    /// <summary>The same from the end of a night.</summary>
    public float DayBgmDelay { get; init; }

    /// <summary>
    /// The delayed starts do not watch DestroyToken, so a battle that is left early has to call
    /// this to stop them.
    /// </summary>
    public void CancelDelayedBGMs()
    {
        Cancel(ref _dayToNightBgmCts);
        Cancel(ref _nightToDayBgmCts);
    }

    internal static void PlayNormalBgm()
    {
        if (WorldManager.Instance.IsAlive())
        {
            SoundManager.Instance.PlayBgm(WorldManager.Instance.NormalBgm).Forget();
        }
    }

    private Task DoDayToNightBgmSfx() => PlayNormalBgmAfter(NightBgmDelay, Restart(ref _dayToNightBgmCts));

    private Task DoNightToDayBgmSfx()
    {
        var token = Restart(ref _nightToDayBgmCts);
        // Tests the wave that has just ended, so this method has to run before CurrentWave is
        // raised.
        if (CurrentWaveHasBoss())
        {
            SoundManager.Instance.StopBgmAsync();
        }

        SoundManager.Instance.PlaySfx("sfx_battle_wavestop").Forget();
        return PlayNormalBgmAfter(DayBgmDelay, token);
    }

    private static async Task PlayNormalBgmAfter(float seconds, CancellationToken token)
    {
        // A cancelled token makes this wait throw, so the music is not started.
        await Wait.Seconds(seconds, token);
        PlayNormalBgm();
    }

    private static CancellationToken Restart(ref CancellationTokenSource? pending)
    {
        Cancel(ref pending);
        pending = new CancellationTokenSource();
        return pending.Token;
    }

    private static void Cancel(ref CancellationTokenSource? pending)
    {
        pending?.Cancel();
        pending?.Dispose();
        // Cleared because Cancel throws on a disposed source; with null, a repeated call does
        // nothing.
        pending = null;
    }
}
