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
    /// burst of fire shows a few growing numbers and not a pile of them: with numbers that fly for about 0.6 s, a gun
    /// held on one target keeps about two in the air.
    /// </summary>
    public float TallySeconds { get; init; } = 0.45f;

    private object? _source;
    private DamageTextType _type;
    private int _value;
    private Vector2 _textSize;

    /// <summary>How far the outline reaches out of the text's box at full scale, and its shadow further down.</summary>
    private (float Outline, float Shadow) _inkReach;

    /// <summary>Game time at which the number appeared; older numbers keep their places, newer ones step aside.</summary>
    public float ShownAt { get; private set; }

    /// <summary>Canvas units kept clear around a number, so that the outlines of two do not touch.</summary>
    private const float Margin = 4;

    /// <summary>Where the number is drawn now, with its outline and shadow, in its container's space, with its margin.</summary>
    public Rect Area
    {
        get
        {
            var scale = DamageValueText.Transform.LocalScale.X;
            var size = _textSize * scale;
            var centre = Transform.LocalPosition.AsVector2() + DamageValueText.Rect.AnchoredPosition;
            var inked = new Rect(centre - size / 2, size).Grown(_inkReach.Outline * scale + Margin);
            var shadow = _inkReach.Shadow * scale;
            return inked with { Y = inked.Y - shadow, Height = inked.Height + shadow };
        }
    }

    /// <param name="source">The unit that was hit, whose next hits this number may add up.</param>
    public void Setup(Vector3 worldPosition, DamageTextType type, int value, object? source = null)
    {
        Show(worldPosition + Rng.InsideUnitSphere * RandomnessSpread);
        (_source, _type, _value, ShownAt) = (source, type, value, Clock.Time);
        DamageValueText.FontSize = _originalTextSize * (type == DamageTextType.Crit ? CritScale : 1);
        ShowValue();
        DamageTextSorter.Instance.RegisterDamageText(this);
    }

    /// <summary>Adds a hit to this number while it is new and shows one of the same kind on the same unit.</summary>
    public bool TryTally(object source, DamageTextType type, int value)
    {
        if (!IsActiveAndEnabled || _source != source || _type != type || Clock.Time - ShownAt > TallySeconds)
            return false;

        _value += value;
        ShowValue();
        return true;
    }

    private void ShowValue()
    {
        DamageValueText.Text = ColourOf(_type) is { } colour ? $"<color={colour}>{_value}</color>" : $"{_value}";
        _textSize = new(DamageValueText.PreferredWidth, DamageValueText.FontSize);
        var (effect, fontSize) = (DamageValueText.Effect, DamageValueText.FontSize);
        _inkReach = ((effect?.OutlineWidth ?? 0) * fontSize, (effect?.ShadowDrop ?? 0) * fontSize);
    }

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
