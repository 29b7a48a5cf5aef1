/*
 * Plays a one-second clip through AvatarUnitController and its SkillPlayable, and checks poses,
 * event order, loop counts, clip reference counts and how stored skills are read. WithClip
 * registers the clip in a TestEngine, which the test disposes. Fighter then hands each frame's
 * time to the playable and notes the callbacks in Heard. Play is awaited before time is run, so
 * that the positions checked afterwards count from the start of the clip.
 */
using System.Text.Json;
using Velmora.Engine.Animation;
using Velmora.Engine.Assets;
using ZunRuntime.AnimationSystems;
using ZunRuntime.AnimationSystems.AvatarController;
using ZunRuntime.AnimationSystems.SkillSystem;
using ZunRuntime.AnimationSystems.SkillSystem.Data;

namespace ZunRuntime.Tests.AnimationSystems;

public sealed class SkillAnimationTests
{
    /// <summary>
    /// The sound at 0.8 stands in one list and the custom event at 0.25 in another, so hearing
    /// "attacked late" shows that the lists are merged by time. The disabled sound at 0.1 must
    /// leave no "muted" in Heard.
    /// </summary>
    private static readonly SkillScriptableObject s_slash = new()
    {
        ClipName = "slash",
        ClipAddress = "clips/slash",
        EvtSounds = [new(0.8f) { StringParam = "late" }, new(0.1f) { StringParam = "muted", IsEnable = false }],
        EvtCustoms = [new(0.25f) { CustomEvent = EnumCustomEvent.Attacked }],
    };

    [Theory]
    [InlineData(false, "attacked late complete")]
    [InlineData(true, "attacked late")]
    public void A_skill_poses_its_unit_and_fires_each_event_once_in_time_order(bool isLooped, string expected)
    {
        using var engine = WithClip();
        var unit = new SceneObject("unit").Add<Fighter>();

        engine.Await(unit.Play(s_slash, 0, 0, isLooped));
        engine.RunFor(0.5f);
        // The clip moves X from 0 to 10 in one second, so half a second gives 5. The tolerance of
        // 0.4 allows 0.04 seconds of frame rounding.
        Assert.Equal(5, unit.Transform.Position.X, 0.4);
        Assert.False(unit.Require<Animator>().Enabled);
        engine.RunFor(3);

        // By now 3.5 seconds have run, so a looped clip has wrapped several times, yet its events
        // are heard once and "complete" is absent.
        Assert.Equal(expected, string.Join(' ', unit.Heard));
        Assert.Equal(!isLooped, unit.Require<Animator>().Enabled);
    }

    [Fact]
    public void A_counted_play_wraps_that_often_and_then_holds_its_last_frame()
    {
        using var engine = WithClip();
        var unit = new SceneObject("unit").Add<Fighter>();

        // One wrap means two passes: 1.5 seconds is halfway through the second, and by 3.5 seconds
        // the time is held at 1 while the skill still counts as playing.
        engine.Await(unit.Playable.Play(s_slash, 0, 0, loopCount: 1));
        engine.RunFor(1.5f);
        Assert.Equal(0.5, unit.Playable.NormalizedTime, 0.05);
        engine.RunFor(2);

        Assert.Equal((1, true), (unit.Playable.NormalizedTime, unit.Playable.IsSkillPlaying));
    }

    [Fact]
    public void A_clip_that_is_preloaded_and_asked_for_at_once_is_held_once_and_released_with_the_scene()
    {
        using var engine = WithClip();
        AnimationLoader.Init();
        AnimationLoader.QueueForPreload("slash", "clips/slash");
        engine.Step();

        // The preload of the same clip has already been given a frame, so this request must share
        // its reference rather than add a second.
        engine.Await(AnimationLoader.LoadAnimationAsync("slash", "clips/slash"));
        engine.Step(2);
        Assert.Equal(1, AssetStore.ReferenceCount("clips/slash"));

        engine.Await(SceneLoader.UnloadAsync(SceneLoader.ActiveScene));
        Assert.Equal(0, AssetStore.ReferenceCount("clips/slash"));
    }

    [Fact]
    public void Events_stored_under_their_former_keys_are_still_read()
    {
        var skill = JsonSerializer.Deserialize<SkillScriptableObject>(
            """{"EvtCustoms":[{"Custom":9}],"EvtSounds":[{"Path":"a"}]}"""
        )!;

        Assert.Equal((EnumCustomEvent.HideHost, "a"), (skill.EvtCustoms[0].CustomEvent, skill.EvtSounds[0].Address));
    }

    [Fact]
    public void Kinds_that_are_equal_as_objects_hash_alike()
    {
        // The identifier 2 alone makes "Sprint" equal to Run. A set of objects relies on
        // Equals(object) and GetHashCode agreeing, and would hold two entries if they did not.
        Assert.Single(new HashSet<object> { Moves.Run, new Moves(2, "Sprint") });
        Assert.Equal(["Idle", "Run"], EnumAnimation.GetEnumNames());
    }

    private static TestEngine WithClip()
    {
        var engine = new TestEngine();
        engine.Catalog.Asset("clips/slash", () => new AnimationClip(1).Move("", x: Curve.Linear((0, 0), (1, 10))));
        return engine;
    }

    private sealed class Moves(int id, string name) : EnumAnimation(id, name)
    {
        public static readonly Moves Idle = new(1, "Idle");
        public static readonly Moves Run = new(2, "Run");
    }

    private sealed class Fighter : AvatarUnitController
    {
        public List<string?> Heard { get; } = [];
        public SkillPlayable Playable => SkillPlayable;

        public override void EvtSound(EvtSound sound) => Heard.Add(sound.StringParam);

        public override void EvtAttacked(List<SkillSceneTarget> targets) => Heard.Add("attacked");

        protected override void OnStart() => SkillPlayable.OnCompleteAction = () => Heard.Add("complete");

        protected override void OnUpdate() => SkillPlayable.Render(Clock.DeltaTime);
    }
}
