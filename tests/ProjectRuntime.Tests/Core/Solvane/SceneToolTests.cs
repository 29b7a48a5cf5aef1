using ProjectRuntime.Core.Solvane;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

namespace ProjectRuntime.Tests.Core.Solvane;

public sealed class SceneToolTests : SceneFixture
{
    [Fact]
    public void A_curve_runs_from_its_first_marker_to_its_last_and_is_drawn_only_with_all_four()
    {
        var placer = Spawn(new LineRenderer())
            .Add(
                new LineObjectPlacer
                {
                    StartPointObject = MarkerAt(0, 0),
                    StartControlObject = MarkerAt(0, 4),
                    EndControlObject = MarkerAt(2, 4),
                    EndPointObject = MarkerAt(2, 0),
                }
            );
        List<(Vector3 From, Vector3 To)> lines = [];
        DebugLines.Drawn.Add(lines.Add);

        placer.DrawDebug();
        placer.EndControlObject = null;
        placer.DrawDebug();

        Assert.Equal(3 + 30, lines.Count);
        Assert.Equal([Vector3.Zero, new(1, 3, 0), new(2, 0, 0)], [lines[3].From, lines[3 + 15].From, lines[^1].To]);

        static Transform MarkerAt(float x, float y)
        {
            var marker = new SceneObject("Marker").Transform;
            marker.Position = new(x, y, 0);
            return marker;
        }
    }

    [Fact]
    public void Loading_twice_leaves_one_copy_in_the_first_slot_of_that_name()
    {
        var car = Spawn(new PrefabLoader());
        var deepSlot = new SceneObject("Gun", new SceneObject("Roof", car.Transform).Transform).Transform;
        var laterSlot = new SceneObject("Gun", car.Transform).Transform;
        var gun = Template.Build(() => new SceneObject("Minigun"));
        var button = Spawn()
            .Add(
                new PrefabLoaderMultiTargetButton
                {
                    LoaderParent = car,
                    LoadGroups = [new(null, ["Gun"]), new(gun, ["", "Gun", "Wing"])],
                }
            );

        button.ApplyAll();
        button.ApplyAll();
        Game.Step();

        Assert.Equal((1, 0), (deepSlot.ChildCount, laterSlot.ChildCount));
        Assert.True(Game.HasLogged("A group is missing prefab or target names."));
        Assert.True(Game.HasLogged("No child named 'Wing' found under 'Thing'."));
        Assert.False(Game.HasLogged("Invalid input."));
    }

    [Fact]
    public void A_blocked_button_comes_back_one_cooldown_after_the_first_tap()
    {
        var button = UiRect.Create("Button", null).Object.Add<Button>();
        var blocker = Spawn().Add(new ButtonBlocker { MyButton = button });
        Game.Step();

        blocker.OnButtonClick();
        Game.RunFor(0.3f);
        blocker.OnButtonClick();
        Assert.False(button.Interactable);

        Game.RunFor(0.3f);
        Assert.True(button.Interactable);
        Assert.Single(Game.Logs, entry => entry.Message == "Button clicked!");
    }

    [Fact]
    public void A_forced_pipeline_outlasts_a_change_of_quality_but_not_its_component()
    {
        var forced = Quality.PipelineAt(0) with { Name = "Forced" };
        var holder = Spawn(new ForceRenderPipelineUsage { RendererToUse = forced });

        Quality.Level = 1;
        Game.Step();
        Assert.Same(forced, Quality.ActivePipeline);

        holder.SetActive(false);
        Assert.Same(Quality.PipelineAt(1), Quality.ActivePipeline);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.25f, 2)]
    [InlineData(0.5f, 0)]
    [InlineData(0.625f, 0.8f)]
    [InlineData(0.8125f, 0.2f)]
    [InlineData(0.9375f, 0.04f)]
    [InlineData(1, 0)]
    public void A_bounce_is_four_shrinking_hops(float x, float height) =>
        Assert.Equal(height, EasingUtils.Bounce(x, 2), tolerance: 0.0001f);
}
