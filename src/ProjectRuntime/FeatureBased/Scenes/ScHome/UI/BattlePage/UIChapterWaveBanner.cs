/*
 * Shows a world name and a wave number, and can glide to a new place and size. Init supplies the
 * two data rows that RefreshTexts reads, and must come before any refresh. After that, each
 * language change rewrites both labels until the banner is destroyed.
 */
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>Names a milestone by its world and wave.</summary>
public sealed class UIChapterWaveBanner : UiComponent
{
    private WorldData _dWorld = null!;
    private WorldRewardData _dWorldReward = null!;

    /// <summary>A text key, filled with the wave's number.</summary>
    public string WaveText { get; init; } = "Wave {0}";
    public required Label WorldTMP { get; init; }
    public required Label WaveTMP { get; init; }

    private static LocalizationManager Texts => LocalizationManager.Instance;

    public void Init(WorldData dWorld, WorldRewardData dWorldReward)
    {
        (_dWorld, _dWorldReward) = (dWorld, dWorldReward);
        RefreshTexts();
        // Subscribed only after the rows are set, since the handler reads them. Call Init once for
        // each banner: every call adds a handler, and OnDestroy removes one.
        Texts.OnLocalizationChanged += RefreshTexts;
    }

    /// <summary>Glides to a local position and scale; the first step is taken at once.</summary>
    public async Task MoveToPosition(Vector3 targetPos, Vector3 targetScale, float duration)
    {
        var (startPos, startScale) = (Transform.LocalPosition, Transform.LocalScale);
        // With a duration of 0.5 and frames of 0.2, the shares are 0.4, 0.8 and 1.2, the last
        // clamped to 1. A duration of zero skips the loop, and so the division, and lands on the
        // target directly.
        for (var elapsed = 0f; elapsed < duration; )
        {
            elapsed += Clock.DeltaTime;
            Transform.LocalPosition = Vector3.LerpClamped(startPos, targetPos, elapsed / duration);
            Transform.LocalScale = Vector3.LerpClamped(startScale, targetScale, elapsed / duration);
            await Wait.NextFrame();
            if (!this.IsAlive())
                return;
        }
        (Transform.LocalPosition, Transform.LocalScale) = (targetPos, targetScale);
    }

    protected override void OnDestroy() => Texts.OnLocalizationChanged -= RefreshTexts;

    private void RefreshTexts()
    {
        WorldTMP.Text = Texts[_dWorld.Name];
        WaveTMP.Text = Texts.Format(WaveText, _dWorldReward.ConditionParam);
    }
}
