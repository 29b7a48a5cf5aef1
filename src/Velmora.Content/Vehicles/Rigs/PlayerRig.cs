/*
 * Assembles the player's object from scratch: a root with a body, a damage capsule and the unit
 * component, plus children for visuals, weapons, trail and effects. Build calls the helpers for
 * the pickup ranges, shield and wreck, and hands their results to the unit's properties, which are
 * its links to those parts. Nothing is kept between calls, so each builds a separate object;
 * VehiclesContent registers Build as the template for the player's address.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Battle.Presentation;
using Velmora.Content.Effects;
using Velmora.Content.Sounds;
using Velmora.Engine.Particles;
using Velmora.Engine.Physics;
using Velmora.Engine.Rendering;

namespace Velmora.Content.Vehicles.Rigs;

/// <summary>The player's unit, without a car: the champion's is placed under it when the battle is set up.</summary>
internal static class PlayerRig
{
    /// <summary>
    /// Also the height of the capsule's centre, so its underside rests on y = 0 and its top is at
    /// 2.3.
    /// </summary>
    private const float HullRadius = 1.15f;
    private const float HullLength = 4;

    public static SceneObject Build()
    {
        var player = new SceneObject("Player") { Layer = Layer.Player };
        // With height and rotation frozen and gravity off, physics can only slide the unit across
        // the road plane; turns and leans have to come from animation.
        player.Add(
            new Body
            {
                UseGravity = false,
                Drag = 6,
                FrozenAxes = BodyAxes.Rotation | BodyAxes.PositionY,
            }
        );
        player.Add<DamageFlash>();
        player.Add(new SpringyAttachmentEnabler { DelayBeforeEnable = 1 });
        var overhead = player.AddChild("Overhead", new Vector3(0, 3, 0)).Transform;
        var visuals = player.AddChild("Visuals");
        var shield = AddShield(visuals);
        // The initializer runs before the outer Add, so the capsule, ranges and children already
        // exist when the unit joins the player.
        player.Add(
            new PlayerUnit
            {
                UnitSize = UnitSize.Medium,
                PlayerDamageCollider = player.Add(
                    new CapsuleCollider
                    {
                        Axis = Vector3.Forward,
                        Radius = HullRadius,
                        Height = HullLength,
                        Center = Vector3.Up * HullRadius,
                        InteractsWith = LayerMask.Of(Layer.Projectile, Layer.Pickup),
                    }
                ),
                MagnetRangeCollider = AddPickupRange(player, "Magnet range"),
                PowerupRangeCollider = AddPickupRange(player, "Power-up range"),
                AttackCollider = player.AddChild("Attack"),
                PlayerVisualParent = visuals,
                HpBarPosition = overhead,
                ExpTransform = overhead,
                ShieldAnchor = shield.Object,
                InvulnerabilityShieldParticleSystem = shield,
                PlayerDefaultWeaponContainer = player.AddChild("Weapons").Transform,
                TrailVfxContainer = player.AddChild("Trail").Transform,
                DeathVfx = AddFire(player),
            }
        );
        return player;
    }

    // Off the player's layer, or shots and blasts would find the car in its pickup ranges.
    private static CapsuleCollider AddPickupRange(SceneObject player, string name)
    {
        var range = player.AddChild(name);
        range.Layer = Layer.Default;
        // A trigger that detects pickups without blocking them; no size is set here.
        return range.Add(new CapsuleCollider { IsTrigger = true, InteractsWith = Layer.Pickup });
    }

    private static ParticleEmitter AddShield(SceneObject visuals)
    {
        var shield = visuals.AddChild("Shield", Vector3.Up);
        // One burst of a single particle makes one ring, which moves with the car. It does not
        // start when enabled, so the unit has to play the emitter it is given.
        var emitter = shield.Add(
            new ParticleEmitter
            {
                PlayOnEnable = false,
                IsLocal = true,
                Bursts = [new(1)],
                Size = 7,
                StartColor = FxColors.Beam,
            }
        );
        shield.Add(new ParticleRenderer { Stamp = Stamp.Ring, IsAdditive = true });
        return emitter;
    }

    private static SceneObject AddFire(SceneObject player)
    {
        // Hidden before the effects are added, so they are attached to an inactive object, which
        // the unit holds as its DeathVfx.
        var fire = player.AddChild("Wrecked", Vector3.Up).Hidden();
        fire.AddExplosion(6);
        fire.AddBurning(3);
        fire.AddSound(SoundName.ExplosionLarge);
        return fire;
    }
}
