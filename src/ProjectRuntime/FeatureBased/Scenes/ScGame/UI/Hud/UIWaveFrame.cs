/*
 * Picks one of three looks for a wave from its distance to the current wave. Init does all the
 * work, and its local Show switches a container together with its connector, so one look is on and
 * the other two are off.
 */
using ProjectRuntime.Data;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Hud;

/// <summary>A wave shown as completed, next or still to come, with a connector to the wave before it.</summary>
public sealed class UIWaveFrame : Component
{
    public required SceneObject CompletedWaveContainer { get; init; }
    public required SceneObject CompletedWaveConnector { get; init; }
    public required SceneObject UpcomingWaveContainer { get; init; }
    public required SceneObject UpcomingWaveConnector { get; init; }
    public required SceneObject UpcomingWaveNonBoss { get; init; }
    public required SceneObject UpcomingWaveBoss { get; init; }
    public required SceneObject FutureWaveContainer { get; init; }
    public required SceneObject FutureWaveConnector { get; init; }
    public required SceneObject FutureWaveNonBoss { get; init; }
    public required SceneObject FutureWaveBoss { get; init; }

    public void Init(WaveData wave, IReadOnlyList<WaveSpawnData> waveSpawns, int currentWave)
    {
        // With the current wave at 3, wave 3 gives 0 and shows as completed, wave 4 gives 1 and
        // shows as next, and wave 5 gives 2 and shows as still to come.
        var wavesAhead = wave.WaveNumber - currentWave;
        Show(CompletedWaveContainer, CompletedWaveConnector, wavesAhead <= 0);
        Show(UpcomingWaveContainer, UpcomingWaveConnector, wavesAhead == 1);
        Show(FutureWaveContainer, FutureWaveConnector, wavesAhead > 1);
        UpcomingWaveBoss.SetActive(false);
        UpcomingWaveNonBoss.SetActive(true);
        FutureWaveBoss.SetActive(false);
        FutureWaveNonBoss.SetActive(true);

        void Show(SceneObject container, SceneObject connector, bool isShown)
        {
            container.SetActive(isShown);
            // Wave 1 has no wave before it to connect to.
            connector.SetActive(isShown && wave.WaveNumber != 1);
        }
    }
}
