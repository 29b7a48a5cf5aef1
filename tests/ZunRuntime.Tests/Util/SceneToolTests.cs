using System.Collections;
using Velmora.Engine.Animation;
using Velmora.Engine.Audio;
using Velmora.Engine.Particles;
using Velmora.Engine.Physics;
using Velmora.Engine.Rendering;
using Velmora.Engine.Rendering.Modelling;
using Velmora.Engine.Text;
using ZunRuntime.Application.Manager.Font;
using ZunRuntime.Application.Manager.Sound;
using ZunRuntime.Util;

namespace ZunRuntime.Tests.Util;

public sealed class SceneToolTests
{
    [Fact]
    public void A_bone_takes_its_effect_to_its_namesake_and_one_without_a_match_keeps_it()
    {
        using var engine = new TestEngine();
        var (hero, cloak) = (new SceneObject("hero").Transform, new SceneObject("cloak"));
        var heroArm = new SceneObject("arm", new SceneObject("spine", hero).Transform).Transform;
        Transform[] bones =
        [
            new SceneObject("arm", cloak.Transform).Transform,
            new SceneObject("tail", cloak.Transform).Transform,
        ];
        var effects = Array.ConvertAll(bones, bone => new SceneObject("glow", bone).Add<ParticleEmitter>().Transform);
        var skin = cloak.Add(new SkinnedRenderer { Bones = bones });

        BoneMerge.TransferBones(skin, hero);

        engine.ExpectError("could not transfer bone 'tail'");
        Assert.Equal([heroArm, null], skin.Bones);
        Assert.Equal([heroArm, bones[1]], effects.Select(effect => effect.Parent));
    }

    [Fact]
    public void An_effect_rests_while_the_camera_looks_away()
    {
        using var engine = new TestEngine();
        var camera = new SceneObject("camera") { Tag = Camera.MainTag }.Add<Camera>();
        var fire = new SceneObject("fire").Add(new ParticleEmitter { Loop = true });
        fire.Transform.Position = new(0, 0, 50);
        fire.Object.Add<CustomParticleCulling>();

        foreach (var (yaw, isPaused) in new[] { (180, true), (0, false) })
        {
            camera.Transform.EulerAngles = new(0, yaw, 0);
            engine.Step();
            Assert.Equal(isPaused, fire.IsPaused);
        }
    }

    [Fact]
    public void Scaling_an_effect_twice_does_not_compound_and_a_tall_model_is_fitted_to_its_stand()
    {
        using var engine = new TestEngine();
        var effect = new SceneObject("effect").Add(new ParticleEmitter { RateOverTime = 50 });
        var stand = new SceneObject("stand").Add(new BoxCollider { Size = new(4) }).Object;
        var model = new SceneObject("model").Add(new MeshRenderer { Mesh = Shapes.Box(1, 8, 1).ToMesh() });

        effect.Object.Add<ParticleCountScaler>().UpdateEmmitters();
        stand.Add(new Scale3DToFit { FitY = true }).SetParentHere(model.Object);

        Assert.Equal(1.5, effect.RateOverTime, 0.001);
        Assert.Equal(2, model.Bounds.Max.Y, 0.001);
    }

    [Fact]
    public void A_routine_waits_for_a_clip_that_is_queued_behind_another()
    {
        using var engine = new TestEngine();
        var player = new SceneObject("door").Add(
            new ClipPlayer { Clips = [new(1) { Name = "open" }, new(1) { Name = "shut" }] }
        );
        player.PlayQueued("open");

        var routine = player.StartRoutine(Shut());
        engine.RunUntil(() => !routine.IsRunning);

        Assert.Equal(2, Clock.Time, 0.1);

        IEnumerator Shut()
        {
            yield return new WaitForAnimation(player, "shut");
        }
    }

    [Fact]
    public void A_smoother_counts_its_initial_value_until_the_window_is_full()
    {
        var smoother = new FloatSmoother(4, 0);

        var averages = Array.ConvertAll([4f, 8, 8, 8, 8], value =>
        {
            smoother.PushValue(value);
            return smoother.GetSmoothedValue();
        });

        Assert.Equal([1, 3, 5, 7, 8], averages);
    }

    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(100, 0, 490, false)]
    [InlineData(-100, 0, -490, false)]
    public void An_indicator_stays_inside_its_area(float x, float y, float expectedX, bool isOnScreen)
    {
        using var engine = new TestEngine();
        var camera = new SceneObject("camera").Add<Camera>();

        var (position, _, onScreen) = CameraHelper.GetProjectedUiPositionOnScreen(
            camera,
            new(1080, 1920),
            new Rect(-540, -960, 1080, 1920),
            new(0, 0, 10),
            new(x, y, 10),
            new(100, 100)
        );

        Assert.Equal(isOnScreen, onScreen);
        Assert.True(Vector3.Distance(new(expectedX, 0, 0), position) < 0.1f, $"{position}");
    }

    [Fact]
    public void A_graphics_setting_belongs_to_the_active_quality_level()
    {
        using var engine = new TestEngine();
        Quality.Level = 1;

        VantorGraphicsSettingsHelper.RenderScale = 0.5f;

        Assert.Equal((0.5f, 1f), (Quality.PipelineAt(1).RenderScale, Quality.PipelineAt(2).RenderScale));
    }

    [Fact]
    public void A_font_manager_releases_the_fonts_that_leave_its_set()
    {
        using var engine = new TestEngine();
        engine.Catalog.Asset("a", () => new Font("a"));
        engine.Catalog.Asset("b", () => new Font("b"));
        var manager = new ChosenFonts { Chosen = ["a", "b"] };
        engine.Await(manager.UpdateFallbackFontsAsync());

        manager.Chosen = ["b"];
        engine.Await(manager.UpdateFallbackFontsAsync());

        Assert.Equal("b", Assert.Single(Fonts.Fallbacks).Name);
        Assert.Equal(0, Velmora.Engine.Assets.AssetStore.ReferenceCount("a"));
    }

    [Fact]
    public void Clip_players_return_when_done_and_only_the_first_count_is_kept()
    {
        using var engine = new TestEngine();
        var (pool, home) = (new SoundSfxPoolManager(), new SceneObject("sounds").Transform);
        var clip = new AudioClip("beep", 0.2f, 1, () => []);
        pool.Init(home, 1);
        var despawns = 0;
        var players = Enumerable.Range(0, 3).Select(_ => pool.Spawn(clip, 1, Vector3.Zero, isLooping: false)).ToList();
        players.ForEach(player => player.OnDespawn += _ => despawns++);

        players[0].Pause();
        engine.RunFor(1);
        Assert.Equal(2, despawns);
        players[0].UnPause();
        engine.RunFor(1);

        Assert.Equal((3, 1), (despawns, home.ChildCount));
    }

    [Fact]
    public void A_clip_player_that_went_idle_while_muted_is_heard_again()
    {
        using var engine = new TestEngine();
        var (pool, clip) = (new SoundSfxPoolManager(), new AudioClip("beep", 0.2f, 1, () => []));
        pool.Init(new SceneObject("sounds").Transform, 1);
        var player = pool.Spawn(clip, 1, Vector3.Zero, isLooping: false);
        pool.SetMuteState(true);
        engine.RunFor(1);
        pool.SetMuteState(false);

        Assert.Same(player, pool.Spawn(clip, 1, Vector3.Zero, isLooping: false));
        Assert.False(player.Require<AudioSource>().IsMuted);
    }

    private sealed class ChosenFonts : BaseFontManager
    {
        public required HashSet<string> Chosen { get; set; }

        protected override HashSet<string> GetFallbackFontAssetAddresses() => Chosen;
    }
}
