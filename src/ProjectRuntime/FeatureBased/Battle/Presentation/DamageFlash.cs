using Velmora.Engine.Rendering;

namespace ProjectRuntime.FeatureBased.Battle.Presentation;

/// <summary>Flashes a unit's renderers when it loses health: a faint hold, then a fade from white.</summary>
public sealed class DamageFlash : Component
{
    private const float HoldAmount = 0.1f;
    private const float HoldSeconds = 0.1f;
    private const float FadeSeconds = 0.1f;

    private bool _isFading;
    private float _elapsed;

    public List<MeshRenderer> MeshRenderers { get; init; } = [];

    /// <summary>Flashed only on a unit without meshes.</summary>
    public List<SpriteRenderer> SpriteRenderers { get; init; } = [];

    /// <summary>Starts a flash. Hits during one neither restart nor extend it.</summary>
    public void DoDamageFlash()
    {
        if (_isFading)
            return;

        _isFading = true;
        _elapsed = 0;
        SetAmount(HoldAmount);
    }

    public void ResetFlashState()
    {
        _isFading = false;
        SetAmount(0);
    }

    protected override void OnEnable() => ResetFlashState();

    protected override void OnUpdate()
    {
        if (!_isFading)
            return;

        _elapsed += Clock.DeltaTime;
        if (_elapsed >= HoldSeconds + FadeSeconds)
            ResetFlashState();
        else if (_elapsed >= HoldSeconds)
            SetAmount(1 - (_elapsed - HoldSeconds) / FadeSeconds);
    }

    // Overrides rather than material copies, so that a flash survives a change of material.
    private void SetAmount(float amount)
    {
        IReadOnlyList<Renderer> renderers = MeshRenderers.Count > 0 ? MeshRenderers : SpriteRenderers;
        for (var i = 0; i < renderers.Count; i++)
            renderers[i].Overrides.SetFloat(MaterialProperties.FlashAmount, amount);
    }
}
