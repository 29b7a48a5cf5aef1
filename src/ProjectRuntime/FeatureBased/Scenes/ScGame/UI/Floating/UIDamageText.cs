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

    /// <summary>
    /// Seconds after it appears during which a number adds up the next hits of its kind on the same unit, so that a
    /// burst of fire shows a few growing numbers and not a pile of them.
    /// </summary>
    public float TallySeconds { get; init; } = 0.25f;

    private object? _source;
    private DamageTextType _type;
    private int _value;
    private float _shownAt;

    /// <param name="source">The unit that was hit, whose next hits this number may add up.</param>
    public void Setup(Vector3 worldPosition, DamageTextType type, int value, object? source = null)
    {
        Show(worldPosition + Rng.InsideUnitSphere * RandomnessSpread);
        (_source, _type, _value, _shownAt) = (source, type, value, Clock.Time);
        ShowValue();
        DamageValueText.FontSize = _originalTextSize * (type == DamageTextType.Crit ? CritScale : 1);
        DamageTextSorter.Instance.RegisterDamageText(this);
    }

    /// <summary>Adds a hit to this number while it is new and shows one of the same kind on the same unit.</summary>
    public bool TryTally(object source, DamageTextType type, int value)
    {
        if (!IsActiveAndEnabled || _source != source || _type != type || Clock.Time - _shownAt > TallySeconds)
            return false;

        _value += value;
        ShowValue();
        return true;
    }

    private void ShowValue() =>
        DamageValueText.Text = ColourOf(_type) is { } colour ? $"<color={colour}>{_value}</color>" : $"{_value}";

    public override void OnReturnToPool()
    {
        _source = null;
        DamageTextSorter.Instance.OrNull()?.UnregisterDamageText(this);
    }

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
