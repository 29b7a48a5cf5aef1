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

    /// <summary>A text that the banner's scale would draw smaller than this is hidden, since it could not be read.</summary>
    public float SmallestTextSize { get; init; }

    /// <summary>
    /// A text key, filled with the world's number, that stands for the world's name on a banner too small to read it,
    /// drawn just large enough to be read, so that a row of waves from two worlds still says which is which.
    /// </summary>
    public string? ShortWorldText { get; init; }

    private float _worldTextSize;

    private static LocalizationManager Texts => LocalizationManager.Instance;

    public void Init(WorldData dWorld, WorldRewardData dWorldReward)
    {
        (_dWorld, _dWorldReward) = (dWorld, dWorldReward);
        _worldTextSize = WorldTMP.FontSize;
        RefreshTexts();
        Texts.OnLocalizationChanged += RefreshTexts;
    }

    /// <summary>Glides to a local position and scale; the first step is taken at once.</summary>
    public async Task MoveToPosition(Vector3 targetPos, Vector3 targetScale, float duration)
    {
        var (startPos, startScale) = (Transform.LocalPosition, Transform.LocalScale);
        for (var elapsed = 0f; elapsed < duration; )
        {
            elapsed += Clock.DeltaTime;
            Transform.LocalPosition = Vector3.LerpClamped(startPos, targetPos, elapsed / duration);
            Transform.LocalScale = Vector3.LerpClamped(startScale, targetScale, elapsed / duration);
            HideUnreadableTexts();
            await Wait.NextFrame();
            if (!this.IsAlive())
                return;
        }
        (Transform.LocalPosition, Transform.LocalScale) = (targetPos, targetScale);
        HideUnreadableTexts();
    }

    protected override void OnDestroy() => Texts.OnLocalizationChanged -= RefreshTexts;

    private void HideUnreadableTexts()
    {
        var scale = Transform.LocalScale.Y;
        WaveTMP.Enabled = IsReadable(WaveTMP.FontSize);
        var namesWorld = IsReadable(_worldTextSize) || ShortWorldText is null;
        WorldTMP.FontSize = namesWorld ? _worldTextSize : SmallestTextSize / scale;
        WorldTMP.Text = namesWorld
            ? Texts[_dWorld.Name]
            : Texts.Format(ShortWorldText!, DWorld.GetWorldNumberById(_dWorld.Id));
        WorldTMP.Enabled = namesWorld ? IsReadable(_worldTextSize) : WaveTMP.Enabled;

        bool IsReadable(float fontSize) => fontSize * scale >= SmallestTextSize;
    }

    private void RefreshTexts()
    {
        WaveTMP.Text = Texts.Format(WaveText, _dWorldReward.ConditionParam);
        HideUnreadableTexts();
    }
}
