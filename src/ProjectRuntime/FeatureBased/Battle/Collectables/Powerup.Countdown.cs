using Velmora.Engine.Tweens;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Battle.Collectables;

// A power-up lies still only when the player died before it arrived. It then counts down, blinks and fades.
public partial class Powerup
{
    private const float TotalDespawnTime = 60;
    private const float FadeTime = 1;

    private static readonly Color s_yellow = new(1, 0.92156863f, 0.015686275f, 1);
    private static readonly Color s_amber = new(1, 0.5f, 0, 1);
    private static readonly Color s_red = new(1, 0, 0, 1);

    private float _despawnTimer;
    private bool _isSetUp;
    private bool _isDespawning;
    private Color _originalColor;
    private Tween? _fade;

    public required Image RadialCountdownImage { get; init; }

    /// <summary>What blinks as the time runs out.</summary>
    public required SceneObject PowerupSpriteObject { get; init; }

    /// <summary>Seconds hidden, and then shown, in each blink once half the time has gone.</summary>
    public float AmberFlashingTime { get; init; } = 0.4f;

    /// <summary>The same for the last quarter.</summary>
    public float RedFlashingTime { get; init; } = 0.15f;

    /// <summary>A power-up that has begun to fade can no longer be picked up.</summary>
    private bool IsFadingOut => _isDespawning;

    protected override void OnCreate() => _originalColor = PowerupSpriteRenderer.Color;

    protected override void OnUpdate()
    {
        if (!_isSetUp || _isDespawning)
            return;

        if (IsGettingCollected)
        {
            ShowSteady();
            return;
        }

        _despawnTimer -= Clock.DeltaTime;
        if (_despawnTimer > 0)
            FlashLogic();
        else
            DespawnPowerup();
    }

    protected override void OnDestroy() => _fade?.Kill();

    private void StartCountdown()
    {
        _despawnTimer = TotalDespawnTime;
        _isSetUp = true;
    }

    private void StopCountdown()
    {
        _fade?.Kill();
        _isSetUp = _isDespawning = false;
        PowerupSpriteRenderer.Color = _originalColor;
        ShowSteady();
    }

    private void FlashLogic()
    {
        var fraction = _despawnTimer / TotalDespawnTime;
        var (color, blink) = fraction switch
        {
            >= 0.5f => (s_yellow, 0),
            >= 0.25f => (s_amber, AmberFlashingTime),
            _ => (s_red, RedFlashingTime),
        };
        RadialCountdownImage.SetActive(true);
        RadialCountdownImage.FillAmount = fraction;
        RadialCountdownImage.Color = color;
        PowerupSpriteObject.SetActive(blink == 0 || _despawnTimer % (2 * blink) < blink);
    }

    private void ShowSteady()
    {
        PowerupSpriteObject.SetActive(true);
        RadialCountdownImage.SetActive(false);
    }

    private void DespawnPowerup()
    {
        _isDespawning = true;
        ShowSteady();
        _fade = Tween
            .To(_originalColor.A, 0, FadeTime, alpha => PowerupSpriteRenderer.Color = _originalColor.WithAlpha(alpha))
            .OnComplete(this.Release);
    }
}
