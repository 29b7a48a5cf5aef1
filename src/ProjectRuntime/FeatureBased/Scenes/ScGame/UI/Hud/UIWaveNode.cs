/*
 * Switches the connector, boss skull and tick of one wave's node independently of each other.
 */
namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Hud;

/// <summary>One wave on the HUD's progress strip.</summary>
public sealed class UIWaveNode : Component
{
    public required SceneObject WaveConnector { get; init; }
    public required SceneObject SkullBoss { get; init; }
    public required SceneObject WaveTick { get; init; }

    /// <summary>
    /// Leaves the tick as it was; a node that is used again needs its own call to ShowWaveTick.
    /// </summary>
    public void Init(bool showConnector, bool showBossSkull)
    {
        ShowWaveConnector(showConnector);
        ShowSkullBoss(showBossSkull);
    }

    public void ShowWaveConnector(bool show) => WaveConnector.SetActive(show);

    public void ShowSkullBoss(bool show) => SkullBoss.SetActive(show);

    public void ShowWaveTick(bool show) => WaveTick.SetActive(show);
}
