namespace ProjectRuntime.Data;

/// <summary>The effects that skills are made of.</summary>
public sealed class DEffect : KeyedTable<DEffect, string, EffectData>
{
    /// <summary>Unlike the other tables' lookups, this one logs a miss.</summary>
    public static new EffectData? GetDataById(string? id)
    {
        var effect = Index.Find(id);
        if (effect is null)
            Log.Error($"Error! Unable to find effect Id of {id}! Check Deffect!");
        return effect;
    }

    /// <exception cref="KeyNotFoundException">An id is unknown.</exception>
    public static List<EffectData> GetEffectDataList(IEnumerable<string> ids) => [.. ids.Select(id => Index[id])];

    /// <summary>The effects of ids joined by ",".</summary>
    public static List<EffectData> GetEffectDataList(string ids) => GetEffectDataList(SheetCell.Pieces(ids));

    protected override string KeyOf(EffectData row) => row.EffectId;
}

public sealed record EffectData
{
    public string EffectId { get; init; } = "";
    public EffectType EffectType { get; init; }
    public StatusEffectEnum StatusEffectEnum { get; init; }

    /// <summary>The amount, as a <see cref="StatText"/>.</summary>
    public string Param1 { get; init; } = "";

    /// <summary>The radius of an area effect, or the ticks of a heal over time.</summary>
    public float Param2 { get; init; }

    /// <summary>The percentage of maximum health that a heal over time restores in all.</summary>
    public float Param3 { get; init; }

    public string Param4 { get; init; } = "";

    /// <summary>
    /// Parameters joined by ":". Each kind of skill reads its own positions, and empty parts are dropped.
    /// </summary>
    public string Param5 { get; init; } = "";

    /// <summary>Seconds for which it acts once triggered.</summary>
    public float Duration { get; init; }

    /// <summary>Seconds for which it stays on a unit.</summary>
    public float AttachmentDuration { get; init; }

    public IReadOnlyList<EffectTargetType> EffectTargetType { get; init; } = [];

    /// <summary>Empty, "HP_ABOVE:50", "HP_BELOW:50" or "WEAPON_INACTIVE".</summary>
    public string TriggerCondition { get; init; } = "";

    /// <summary>From 0 to 100.</summary>
    public float Chance { get; init; }

    public float Cooldown { get; init; }
    public DamageEffectType DamageEffectType { get; init; }
    public ElementType ElementType { get; init; }
    public string OnAttachFX { get; init; } = "";
    public string OnTriggerFx { get; init; } = "";
    public float AttachmentCooldown { get; init; }

    /// <summary>Empty aims at the target.</summary>
    public string TargetAngle { get; init; } = "";

    /// <summary>The weapon line that it belongs to, or -1 for the unit itself.</summary>
    public int SubWeaponLine { get; init; }

    /// <summary>Adding it again extends the attached one in place of attaching a second.</summary>
    public bool WillExtendIfExists { get; init; }
}
