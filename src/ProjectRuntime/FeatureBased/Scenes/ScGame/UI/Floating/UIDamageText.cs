using ProjectRuntime.FeatureBased.Battle;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Floating;

public sealed class UIDamageText : FloatingText
{
    private const float CritScale = 2;

    private float _originalTextSize;

    /// <summary>Metres by which a number may stray from the hit, so that a burst stays readable.</summary>
    public float RandomnessSpread { get; init; } = 2;
    public required Label DamageValueText { get; init; }

    public void Setup(Vector3 worldPosition, DamageTextType type, int value)
    {
        Show(worldPosition + Rng.InsideUnitSphere * RandomnessSpread);
        DamageValueText.Text = ColourOf(type) is { } colour ? $"<color={colour}>{value}</color>" : $"{value}";
        DamageValueText.FontSize = _originalTextSize * (type == DamageTextType.Crit ? CritScale : 1);
        DamageTextSorter.Instance.RegisterDamageText(this);
    }

    public override void OnReturnToPool() => DamageTextSorter.Instance.OrNull()?.UnregisterDamageText(this);

    protected override void OnCreate()
    {
        base.OnCreate();
        _originalTextSize = DamageValueText.FontSize;
    }

    private static string? ColourOf(DamageTextType type) =>
        type switch
        {
            DamageTextType.Heal => "green",
            DamageTextType.Crit => "red",
            DamageTextType.Poison => "#ff00ff",
            DamageTextType.Burn => "orange",
            DamageTextType.Lightning => "yellow",
            DamageTextType.Ice => "blue",
            _ => null,
        };
}
