/*
 * Compares the rows of effects, weapons and power-ups with the templates that they name, so that a
 * mismatch shows up as a failed test. The table of kinds decides which effects count as attacks:
 * Attacks keeps the rows whose type is a key there, and OfKind narrows that to one type. PartsOf
 * splits Param5, and ShotOf uses it to find the projectile that an effect fires. The tests pass
 * what they find to the inherited Require, RequireOfEach and Fault, and share nothing but the
 * read-only table, so their order does not matter.
 */
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Battle.Collectables;
using ProjectRuntime.FeatureBased.Battle.Indicators;
using ProjectRuntime.FeatureBased.Battle.Projectiles;
using ProjectRuntime.FeatureBased.Battle.Skills;
using ProjectRuntime.Tests.Content.Check;
using Velmora.Engine.Physics;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

namespace ProjectRuntime.Tests.Content.Rules;

/// <summary>The traps between the rows of guns and enemy skills and the templates that they fire.</summary>
public sealed class ShotRules : ContentRules
{
    /// <summary>For each kind that fires: the parts that its Param5 needs, and the component that it fetches.</summary>
    private static readonly Dictionary<EffectType, (int Parts, Type? Shot)> s_kinds = new()
    {
        [EffectType.MINIGUN] = (4, typeof(PlayerMinigunProjectile)),
        [EffectType.SHOTGUN] = (4, typeof(PlayerMinigunProjectile)),
        [EffectType.ROCKET] = (3, typeof(PlayerGrenadeLauncherProjectile)),
        [EffectType.LASER] = (5, typeof(FlamethrowerProjectile)),
        [EffectType.LIGHTNING] = (4, null),
        [EffectType.RAPID_SHOT] = (2, typeof(EnemyProjectile)),
        [EffectType.RAPID_SPREAD_SHOT] = (5, typeof(EnemyProjectile)),
        [EffectType.SWEEPING_FAN_SHOT] = (7, typeof(EnemyProjectile)),
        [EffectType.RANDOM_FAN_SHOT] = (7, typeof(EnemyProjectile)),
        [EffectType.RAPID_HOMING_SHOT] = (4, typeof(EnemyHomingProjectile)),
        [EffectType.HOMING_SHOT] = (2, typeof(EnemyArcProjectile)),
        [EffectType.ENEMY_LASER] = (3, typeof(FlamethrowerProjectile)),
        [EffectType.RAMMING] = (2, null),
        [EffectType.STRAIGHT_RAMMING] = (2, null),
    };

    /// <summary>
    /// The filter guarantees that looking up an attack's type in s_kinds succeeds. A firing type
    /// without an entry there is passed over by every test that starts from Attacks, so a new one
    /// needs its entry first.
    /// </summary>
    private static IEnumerable<EffectData> Attacks =>
        DEffect.GetAllData().Data.Where(effect => s_kinds.ContainsKey(effect.EffectType));

    [Fact]
    public void Attacks_have_all_their_parameters_and_fire_the_right_kind_of_shot()
    {
        foreach (var effect in Attacks)
        {
            // The count is judged first, and a row that is too short gets only that message,
            // because a fan shot takes its address from Param5 itself. A null kind means that only
            // the count is checked. The types must be equal, so a subclass of the expected
            // projectile is refused too.
            var (needed, kind) = s_kinds[effect.EffectType];
            if (PartsOf(effect).Length < needed)
                Fault(effect, $"Param5 needs {needed} parts");
            else if (kind is not null)
                Require(ShotOf(effect)?.GetType() == kind, effect, $"what it fires must be a {kind.Name}");
        }
        // An empty OnTriggerFx means no hit effect and is left out. A template that is not found,
        // or has no VisualFx, gives null and fails the pattern.
        RequireOfEach(
            Attacks.Where(effect => effect.OnTriggerFx != ""),
            effect => FindTemplate(effect.OnTriggerFx)?.Get<VisualFx>() is { IsScaleWithSize: false },
            "its hit effect must be a VisualFx that needs no unit"
        );
    }

    [Fact]
    public void Shots_that_hit_by_touch_can_feel_their_targets()
    {
        foreach (var effect in Attacks)
        {
            // An effect whose shot cannot be found is skipped here, since the test above already
            // reports it where a kind is expected. Shots that are no ITriggerListener do not hit
            // by touch and need neither body nor trigger.
            if (ShotOf(effect) is not { } shot || shot is not ITriggerListener)
                continue;

            // The side is read from the component: an EnemyProjectile, or a subclass of it, must
            // feel the player, and any other shot the enemies.
            var target = shot is EnemyProjectile ? Layer.Player : Layer.Enemy;
            Require(shot.Get<Body>() is { UseGravity: false }, effect, "its shot needs a body without gravity");
            Require(
                shot.Get<Collider>() is { IsTrigger: true } trigger && trigger.InteractsWith.Contains(target),
                effect,
                $"its shot needs a trigger that feels {target}"
            );
        }
    }

    [Fact]
    public void Bombs_can_land_on_a_car_that_stands_still() =>
        RequireOfEach(
            OfKind(EffectType.HOMING_SHOT),
            effect =>
                ShotOf(effect) is EnemyArcProjectile bomb && bomb.MinRadius < new ParamList(effect.Param5).Number(1),
            "its bomb always lands farther from the car than its blast reaches"
        );

    [Fact]
    public void Laser_telegraphs_are_unit_squares_about_their_centre() =>
        RequireOfEach(
            OfKind(EffectType.ENEMY_LASER),
            effect =>
                FindTemplate(PartsOf(effect)[1])?.Get<RectAttackIndicator>()?.IntermediateParent.Transform
                    is UiRect square
                && (square.Size, square.Pivot) == (Vector2.One, new Vector2(0.5f)),
            "its telegraph would not cover the beam"
        );

    /// <summary>
    /// The Z of the line's last point is taken as the bolt's length. A missing template or
    /// LineRenderer gives null, which equals no number, so it is reported as well.
    /// </summary>
    [Fact]
    public void Lightning_bolts_have_the_length_that_they_are_stretched_from() =>
        RequireOfEach(
            OfKind(EffectType.LIGHTNING),
            effect =>
                FindTemplate(effect.Param4)?.GetInChildren<LineRenderer>()?.Positions[^1].Z
                == PlayerChainLightningSkill.BoltLength,
            $"its bolt must be {PlayerChainLightningSkill.BoltLength} long"
        );

    /// <summary>
    /// Only the rows of level 1 are looked at. A weapon whose skill is not found, or has another
    /// base type, falls to the last case and passes.
    /// </summary>
    [Fact]
    public void Guns_choose_targets_in_a_way_that_their_kind_fires_at() =>
        RequireOfEach(
            DBackpackStat.GetAllData().Data.Where(weapon => weapon.Level == 1),
            weapon =>
                DSkill.GetDataById(weapon.WeaponSkill)?.BaseEffectTypeReference switch
                {
                    EffectType.MINIGUN or EffectType.ROCKET or EffectType.SHOTGUN => weapon.TargetType
                        == WeaponTargetType.CROSSHAIR,
                    EffectType.LIGHTNING => weapon.TargetType
                        is WeaponTargetType.ALL_ENEMIES_IN_RANGE
                            or WeaponTargetType.HIGHEST_ENEMY_ZONE,
                    _ => true,
                },
            "with this TargetType its shots would miss the crosshair or do nothing"
        );

    /// <summary>
    /// An inactive root fails even if its components are right, and so does a trigger that sits on
    /// a child object.
    /// </summary>
    [Fact]
    public void Power_ups_carry_their_trigger_on_their_own_object() =>
        RequireOfEach(
            DPowerupList.GetAllData().Data,
            row =>
                FindTemplate(row.PrefabPath) is { IsActiveSelf: true } root && root.Get<Powerup>()?.Col.Object == root,
            "its template must be an active Powerup with its trigger on the same object"
        );

    [Fact]
    public void A_health_potion_carries_the_one_kind_of_effect_that_heals() =>
        Require(
            DEffect.GetDataById(DPowerupList.GetDataById("HEALTH_POTION")?.Params)
                is { EffectType: EffectType.HEAL, Param2: > 0 },
            "HEALTH_POTION",
            "its effect must be a HEAL with a radius"
        );

    private static IEnumerable<EffectData> OfKind(EffectType kind) =>
        Attacks.Where(effect => effect.EffectType == kind);

    /// <summary>
    /// Empty parts vanish, and later ones move up: "a::b" gives two parts with "b" at index 1, not
    /// 2. Positions read from the result hold only if no part in the middle is empty.
    /// </summary>
    private static string[] PartsOf(EffectData effect) =>
        effect.Param5.Split(':', StringSplitOptions.RemoveEmptyEntries);

    private static BaseProjectile? ShotOf(EffectData effect)
    {
        // The two fan shots name their projectile in the fourth part of Param5, the others in
        // Param4. If that part is absent, the empty address is looked up instead of an exception
        // being thrown.
        var isFan = effect.EffectType is EffectType.SWEEPING_FAN_SHOT or EffectType.RANDOM_FAN_SHOT;
        return FindTemplate(isFan ? PartsOf(effect).ElementAtOrDefault(3) ?? "" : effect.Param4)?.Get<BaseProjectile>();
    }
}
