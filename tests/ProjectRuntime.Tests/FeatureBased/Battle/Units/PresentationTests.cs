/*
 * Checks what a battle shows: hit flashes, following effects, attack telegraphs, drawing order,
 * ragdolls and trimmed sprites. Most tests build small scene objects or register prefab templates
 * of their own, so that the expected figures follow from values set in the test. They then run the
 * game for a known time and compare what is drawn with what that time should have produced.
 * Several also check the way back, when an object is pooled, disabled or spawned again and must
 * have its first look.
 */
using ProjectRuntime.Core.Solvane.Facing;
using ProjectRuntime.Core.Solvane.Sorting;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Battle.Indicators;
using ProjectRuntime.FeatureBased.Battle.Presentation;
using Velmora.Engine.Particles;
using Velmora.Engine.Physics;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Resource;
using static ProjectRuntime.Tests.FeatureBased.Battle.Units.Fixtures;

namespace ProjectRuntime.Tests.FeatureBased.Battle.Units;

public sealed class PresentationTests
{
    [Fact]
    public void A_flash_is_not_restarted_by_hits_and_ends_with_the_normal_look()
    {
        using var game = BattleWith();
        var enemy = game.Spawn("TARGET");
        var look = enemy.GetInChildren<MeshRenderer>()!.Overrides;
        game.Step();

        enemy.Hit(1);
        game.Step(7);
        // The second hit comes 7 frames into the flash, which is still at 0.6 or more. Seven
        // frames later it must be 0: a flash restarted here would by then be only as far along as
        // the first was at this point.
        enemy.Hit(1);
        Assert.InRange(look.GetFloat(MaterialProperties.FlashAmount), 0.6f, 1);

        game.Step(7);
        Assert.Equal(0, look.GetFloat(MaterialProperties.FlashAmount));
    }

    [Fact]
    public void A_following_effect_is_scaled_to_its_unit_and_stays_where_the_unit_died()
    {
        using var game = TestGame.InEmptyBattle();
        var unit = Dummy.At();
        // A Dummy has no anchor of its own, so its own transform serves as the one to follow.
        unit.FxCenterAnchorTransform = unit.Transform;
        var fx = new SceneObject("Aura").Add(new VisualFx { IsScaleWithSize = true, SmallScaleScale = 2 });

        fx.Setup(unit, isFollowTarget: true);
        unit.Transform.Position = Vector3.One;
        game.Step();
        unit.Suicide();
        // Unsetting the death and moving the unit shows that the effect let go for good when the
        // unit died. One that merely checked IsDead each frame would follow again and end at zero.
        unit.IsDead = false;
        unit.Transform.Position = Vector3.Zero;
        game.Step();

        Assert.Equal((Vector3.One, new Vector3(2)), (fx.Transform.Position, fx.Transform.LocalScale));
    }

    [Fact]
    public void A_telegraph_fills_with_time_and_vanishes_with_its_owner()
    {
        using var game = TestGame.InEmptyBattle();
        var owner = Dummy.At();
        var strip = game.Await(ResourcePool.FetchAsync<RectAttackIndicator>("indicators/laser_strip.prefab"))!;

        strip.Init(2, width: 3, length: 10, owner, target: null);
        game.RunFor(1);
        // One second of two fills half of the strip.
        Assert.Equal(0.5f, strip.GrowingRect.FillAmount, 0.02f);

        owner.Suicide();
        game.Step();
        Assert.True(ResourcePool.IsInResourcePool(strip));
    }

    [Fact]
    public void Round_telegraphs_grow_over_their_time_less_the_blink()
    {
        using var game = new TestGame();
        var circle = new SceneObject("Circle").Add(
            new CircleAttackIndicator { BackgroundDisc = NewDisc(), GrowingDisc = NewDisc() }
        );
        var donut = new SceneObject("Donut").Add(
            new DonutAttackIndicator
            {
                MaxCircleImage = NewDisc(),
                MinCircleImage = NewDisc(),
                GrowingCircle = NewDisc(),
            }
        );

        circle.Init(3.5f, radius: 8, blinkBeforeDespawn: true);
        donut.Init(4, minRadius: 2, maxRadius: 6);
        game.RunFor(1);

        // Radius 4 of 8 after 1 second means that the circle grows over 2 seconds, 1.5 less than
        // the 3.5 given. The donut has no blink: a quarter of its 4 seconds covers a quarter of
        // the ring's width, (6 - 2) / 4 = 1.
        Assert.Equal(4, circle.GrowingDisc.Radius, 0.1f);
        Assert.Equal(1, donut.GrowingCircle.Thickness, 0.1f);
        game.RunFor(1.1f);
        // At 2.1 seconds the circle is already gone, as its growing time is over, while the donut
        // still has nearly 2 seconds to go.
        Assert.Equal((false, true), (circle.IsAlive(), donut.IsAlive()));

        static Disc NewDisc() => new SceneObject("Disc").Add<Disc>();
    }

    [Fact]
    public void Each_sorter_has_its_own_scale_and_children_follow_their_sprite()
    {
        using var game = new TestGame();
        var (coarse, fine, rising, follower) = (NewSprite(), NewSprite(), NewSprite(), NewSprite());
        coarse.Object.Add(new DynamicSortingOrder { SortingOrderOffset = 5 });
        fine.Object.Add(new DynamicLateSortingOrder { SortingOrderOffset = 5 });
        rising.Object.Add(new DynamicSortingOrderVFX { SortingOrderOffset = 3, AddOffset = false });
        follower.Object.Add(new DynamicSortingOrderChild { SortingOrderOffset = 1, UseTargetLayer = coarse });

        game.Step();

        // The sprites stand at height 0.5 and depth 0.995. The coarse figure fits depth in steps
        // of ten, -90 + 5, and the fine one steps of one, -99 + 5. The rising one fits height with
        // its offset taken away, -50 - 3, and the follower is its target's -85 plus 1.
        Assert.Equal(
            (-85, -94, -53, -84),
            (coarse.SortingOrder, fine.SortingOrder, rising.SortingOrder, follower.SortingOrder)
        );

        static SpriteRenderer NewSprite()
        {
            var sprite = new SceneObject("Sprite").Add<SpriteRenderer>();
            // A depth just short of 1 tells the coarse and the fine scale apart, since each cuts
            // it off at a different step.
            sprite.Transform.Position = new(0, 0.5f, 0.995f);
            return sprite;
        }
    }

    [Fact]
    public void A_ragdoll_is_thrown_away_from_the_player_and_gets_its_pose_back()
    {
        using var game = TestGame.InEmptyBattle();
        var doll = Template
            .Build(() =>
            {
                var root = new SceneObject("Doll");
                var hips = new SceneObject("Hips", root.Transform);
                hips.Add(new Body { Mass = 50 });
                root.Add(new RagdollThrower { RagdollRoot = hips.Transform, TriggerDelay = 0.1f });
                return root;
            })
            .Clone(new Vector3(0, 1, 10), Quaternion.Identity);
        var bone = doll.Transform.GetChild(0);

        game.RunFor(0.5f);
        // The hips start at depth 10, and after the delay of 0.1 seconds they have 0.4 left to get
        // beyond 12.
        Assert.True(bone.Position.Z > 12);

        doll.SetActive(false);
        // Disabling the doll must undo the throw, or the next use would start with the bones where
        // the last one ended.
        Assert.Equal(Vector3.Zero, bone.LocalPosition);
    }

    [Fact]
    public void A_car_wreck_takes_the_place_of_its_meshes_and_flies_higher_for_a_closer_kill()
    {
        using var game = TestGame.InEmptyBattle(game =>
        {
            // The enemy and its wreck are built from bare templates, so the test does not depend
            // on how a real prefab is put together. The enemy has no agent type, as it only has to
            // stand and die.
            game.AddRows(
                new DEnemy
                {
                    Data =
                    [
                        Target with
                        {
                            EnemyPrefab = "test/car.prefab",
                            OnDeathPrefab = "test/wreck.prefab",
                            AgentType = AgentType.NONE,
                        },
                    ],
                }
            );
            game.Catalog.Template("test/car.prefab", () =>
            {
                var car = new SceneObject("Car");
                car.Add<BoxCollider>();
                return car.Add(
                    new EnemyUnit { IsUsingCarRagdoll = true, CarMeshRenderers = [car.Add<MeshRenderer>()] }
                ).Object;
            });
            game.Catalog.Template("test/wreck.prefab", () =>
            {
                var wreck = new SceneObject("Wreck");
                wreck.Add<VisualFx>();
                return wreck.Add(new CarRagdoll { CarParticle = wreck.Add<ParticleEmitter>() }).Object;
            });
        });
        var enemy = game.Spawn("TARGET", new(0, 0, 15));

        enemy.KillEnemy();
        game.Step(3);

        var thrown = SceneObject.FindFirst<CarRagdoll>()!;
        // The wreck replaces the car on screen, so the car's own mesh must be off while the wreck
        // flies.
        Assert.Equal((-1.5f, false), (thrown.CarParticle.VelocityOverLife.Y, enemy.CarMeshRenderers[0].Enabled));
        // Up leans by 45 degrees along Z, the way from the player to the enemy.
        Near.Equal(new Vector3(0, 1, 1).Normalized, thrown.Transform.Up);
        game.RunFor(1.1f);
        // The next spawn hands out the same unit again, and the mesh hidden at its death must be
        // visible once more.
        Assert.True(game.Spawn("TARGET") == enemy && enemy.CarMeshRenderers[0].Enabled);
    }

    [Fact]
    public void A_body_ragdoll_leaves_debris_and_a_thrown_body_for_a_time()
    {
        using var game = TestGame.InEmptyBattle(game =>
        {
            game.Catalog.Template("test/debris.prefab", () => new SceneObject("Debris"));
            game.Catalog.Template("test/body.prefab", () => new SceneObject("Body").Add<Body>().Object);
        });
        var (enemy, effects) = (game.Spawn("MOB_BUGGY"), game.Battle.FxContainer);
        enemy.RagdollPrefabPaths.AddRange(["test/debris.prefab", "test/body.prefab"]);

        game.Await(enemy.SpawnMainBodyRagdoll(1));
        // Both prefabs appear, although only the second has a Body that can be thrown; the debris
        // is just placed.
        Assert.Equal(2, effects.ChildCount);
        Assert.InRange(effects.Object.GetInChildren<Body>()!.Velocity.Y, 4.5f, 5);

        // The ragdolls were given 1 second, so both are gone after 1.1.
        game.RunFor(1.1f);
        Assert.Equal(0, effects.ChildCount);
    }

    [Fact]
    public void A_sprite_is_trimmed_to_what_can_be_seen_of_it()
    {
        using var game = new TestGame();
        var pixels = new byte[8 * 8 * 4];
        // Each pixel has four bytes with alpha last, hence the + 3. Only the pixels at column 1,
        // row 2 and at column 5, row 4 are opaque.
        pixels[(2 * 8 + 1) * 4 + 3] = pixels[(4 * 8 + 5) * 4 + 3] = 255;
        var image = UiRect
            .Create("Picture", null)
            .Object.Add(new Image { Sprite = new(Texture.FromPixels(8, 8, pixels)) });

        image.Object.Add<AutoTrimSprite>();

        // The smallest box around both pixels counts its ends: 5 - 1 + 1 = 5 wide and 4 - 2 + 1 =
        // 3 high.
        Assert.Equal(new Vector2(5, 3), image.Rect.SizeDelta);
    }
}
