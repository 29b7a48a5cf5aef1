/*
 * Checks the player's car in a battle without enemies: taking hits, dodging, driving, mounting
 * weapons and coming back from death. Tests act on the player directly and then let the game run,
 * since most effects unfold over frames. Where a peak matters, a handler on Stepped records the
 * furthest value seen, because the end state alone would not show it.
 */
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Battle.Skills;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Physics;
using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;

namespace ProjectRuntime.Tests.FeatureBased.Battle.Units;

public sealed class PlayerUnitTests
{
    [Fact]
    public void Hits_land_only_outside_invulnerability_dialogue_and_the_combat_tutorial()
    {
        using var game = TestGame.InEmptyBattle();
        var (player, full) = (game.Player, game.Player.CurrentHp);

        BattleManager.Instance.BattleNightPhase = BattleNightPhase.Dialogue;
        Assert.Equal(0, player.Hit(10));
        BattleManager.Instance.BattleNightPhase = BattleNightPhase.MainWaveObjective;
        // The tuple is evaluated from left to right: the first hit lands for 10 and starts the
        // invulnerable frames, so the second takes 0.
        Assert.Equal((10, 0), (player.Hit(10), player.Hit(10)));

        game.RunUntil(() => !player.CurrentlyInIFrame);
        // The earlier frames must have run out first, or they and not the unfinished tutorial
        // would explain why this hit takes nothing.
        game.Settings.CompletedTutorials = [];
        player.Hit(10);
        Assert.Equal((full - 10, true), (player.CurrentHp, player.CurrentlyInIFrame));
    }

    [Theory]
    [InlineData(0.2f, HapticPulse.Light)]
    [InlineData(0.25f, HapticPulse.Medium)]
    [InlineData(0.45f, HapticPulse.Heavy)]
    public void A_harder_hit_rumbles_harder(float share, HapticPulse pulse)
    {
        using var game = TestGame.InEmptyBattle();

        // Rounded down to whole damage, so the hit is at or just under the given share: a quarter
        // of 150 would be 37.
        game.Player.Hit(MathF.Floor(game.Player.GetMaxHp() * share));

        Assert.Equal(pulse, Haptics.Recent.Last());
    }

    [Fact]
    public void A_dodge_swerves_back_and_returns_and_cannot_be_doubled()
    {
        using var game = TestGame.InEmptyBattle();
        var (player, start) = (game.Player, game.Player.Transform.Position);
        var furthest = 0f;
        game.Stepped += () => furthest = MathF.Max(furthest, start.Z - player.Transform.Position.Z);

        var dodge = player.UseDodge();
        game.Step(8);
        // Asked for again 8 frames into the first dodge and not awaited. If it were to stack, the
        // furthest distance back would exceed DodgeDistance.
        player.UseDodge().Forget();
        game.Await(dodge);
        game.RunFor(1);

        Assert.Equal(player.DodgeDistance, furthest, 0.01f);
        Near.Equal(start, player.Transform.Position);
    }

    [Fact]
    public void The_cars_body_rides_the_roads_bumps_and_a_dodge_swings_its_gun_which_then_settles()
    {
        using var game = TestGame.InEmptyBattle();
        var car = game.Player.CarModel;
        var (body, gun) = (car.CarBody.Transform, car.TankCannonGunPrefab.Transform);
        var (lift, roll, swing) = (0f, 0f, 0f);
        // These are running peaks that never fall. The roll stays within 4 degrees on the road, so
        // a later reading of 5 or more can only come from the dodge.
        game.Stepped += () =>
        {
            lift = MathF.Max(lift, body.Position.Y);
            roll = MathF.Max(roll, Vector3.Angle(body.Up, Vector3.Up));
            swing = MathF.Max(swing, Quaternion.Angle(gun.Rotation, body.Rotation));
        };

        game.RunFor(5);
        Assert.InRange(lift, 0.05f, 0.25f);
        Assert.InRange(roll, 0.5f, 4);

        game.Await(game.Player.UseDodge());
        game.RunFor(4);
        Assert.InRange(roll, 5, 16);
        Assert.InRange(swing, 4, 25);
        // Unlike the peaks, these angles are read at the end, and show that gun and body have come
        // to rest again.
        Assert.InRange(Quaternion.Angle(gun.Rotation, body.Rotation), 0, 0.5f);
        Assert.InRange(Quaternion.Angle(body.Rotation, car.Transform.Rotation), 0, 4);
    }

    [Fact]
    public void A_drive_ends_at_a_point_of_another_height_and_the_car_then_returns_to_its_station()
    {
        using var game = TestGame.InEmptyBattle();
        var player = game.Player;

        // Movement is disabled for 2 seconds and the drive must end within 1.9, so it is over
        // before the car is free to head back to its station. The target's height of 5 is ignored,
        // and the car stops at height 0.
        player.DisableMovement(2, ignoreTimeScale: true).Forget();
        game.Await(player.MoveToDestination(new(3, 5, 0)), timeoutSeconds: 1.9f);
        Near.Equal(new(3, 0, 0), player.Transform.Position, tolerance: 0.3f);

        game.RunFor(5);
        Near.Equal(PlayerUnit.Station.Position, player.Transform.Position, tolerance: 0.3f);
    }

    [Fact]
    public void The_steered_driving_model_slides_the_car_and_springs_and_drives_a_wheel()
    {
        using var game = TestGame.InEmptyBattle();
        var car = game.Player.CarModel;
        var body = new SceneObject("Chassis") { Transform = { Position = new(0, 1, 20) } }.Add<Body>();

        var force = car.ProcessForce(body, body.Transform, new(1, 0), topSpeed: 8, 2, 1, isFrontWheel: true);
        // The body sits at height 1, so the spring pushes by what is missing to RestDistance times
        // its strength. The drive is 8 / (2 * 2) = 2 along Z.
        Near.Equal(new(0, (car.RestDistance - 1) * car.SpringStrength, 8f / (2 * 2)), force);
        Assert.Equal(Vector3.Zero, car.ProcessForce(body, body.Transform, new(0, 1), 8, 2, 1, isFrontWheel: true));

        car.MoveCar(body, new(-0.5f, 0), topSpeed: 8);
        // Half input to the left at a top speed of 8 gives -0.5 * 8 = -4 along X.
        Assert.Equal(new(-4, 0, 0), body.Velocity);
        Assert.True(body.Transform.Forward.X < 0);
    }

    [Fact]
    public void A_weapon_kind_gets_one_component_and_shows_its_gun()
    {
        using var game = TestGame.InEmptyBattle();
        var (player, car) = (game.Player, game.Player.CarModel);

        // The rocket is asked for twice, so four calls must leave three components.
        foreach (var weapon in new[] { "WEAPON_ROCKET", "WEAPON_MINIGUN", "WEAPON_ROCKET", "WEAPON_LIGHTNING" })
            player.InitPlayerWeapon(weapon);

        Assert.Equal(3, player.GetAllInChildren<PlayerBaseWeaponSkill>().Count);
        Assert.Equal((true, false), (car.RocketGunPrefab.IsActiveSelf, car.TankCannonGunPrefab.IsActiveSelf));
        Assert.Throws<KeyNotFoundException>(() => player.InitPlayerWeapon("WEAPON_UNKNOWN"));
    }

    [Fact]
    public void A_respawned_car_is_whole_and_its_shield_blinks_only_before_it_ends()
    {
        using var game = TestGame.InEmptyBattle();
        var player = game.Player;
        var shot = player.GenerateSnapshot();
        player.Hit(1e6f);
        Assert.True(player.IsDead && player.DeathVfx.IsActiveSelf);

        player.Respawn(100);
        player.Revive(5);

        // The snapshot was taken before the death, and its source must still be the same player
        // afterwards.
        Assert.Equal((1, false, player), (player.HealthFraction, player.DeathVfx.IsActiveSelf, shot.SourceUnit));
        var shield = player.InvulnerabilityShieldParticleSystem.Require<Renderer>();
        var revivedAt = Clock.Time;
        game.RunUntil(() => !shield.Enabled);
        // Of the 5 seconds of shield the first 3 are steady, so the renderer first goes off with 2
        // left.
        Assert.Equal(3, Clock.Time - revivedAt, 0.1);
        Assert.Equal(1, player.InvulnerabilityShieldParticleSystem.Particles.Length);
        game.RunFor(2.5f);
        // About 5.5 seconds after the revival the particles have stopped, yet the renderer must be
        // on again. Were the blinking to end on an off beat, the next shield would start unseen.
        Assert.True(shield.Enabled && !player.InvulnerabilityShieldParticleSystem.IsPlaying);
    }
}
