/*
 * Tests the CommonUtil helpers and the animation starter that need live scene objects. All tests
 * work on real objects inside one TestGame, which is made afresh for each test case and disposed
 * after it, and they read the outcome from reference counts, animator time or anchored positions.
 */
using ProjectRuntime.Core.Solvane;
using Velmora.Engine.Animation;
using Velmora.Engine.Assets;
using Velmora.Engine.Ui;

namespace ProjectRuntime.Tests.Core;

public sealed class CommonUtilSceneTests : IDisposable
{
    private const string Rare = "icons/frames/rare.svg";
    private const string Epic = "icons/frames/epic.svg";

    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Objects_hold_their_template_and_their_sprite_only_while_they_need_them()
    {
        _game.Catalog.Template("picture", () => UiRect.Create("Picture").Object.Add<Image>().Object);
        var image = CommonUtil.InstantiatePrefab("picture", null).Require<Image>();
        var other = UiRect.Create("Other").Object.Add<Image>();

        CommonUtil.UpdateSprite(other, Rare);
        CommonUtil.UpdateSprite(other, Epic);
        Assert.Same(AssetStore.Peek<object>(Epic), other.Sprite);
        // The living instance holds its template, and the second UpdateSprite has given up the
        // rare frame for the epic one.
        Assert.Equal([1, 0, 1], new[] { "picture", Rare, Epic }.Select(AssetStore.ReferenceCount));

        // An empty address clears the sprite and drops its reference, while the template's goes
        // with its destroyed instance.
        CommonUtil.UpdateSprite(other, "");
        image.Object.Destroy();
        _game.Step();
        Assert.Null(other.Sprite);
        Assert.Equal([0, 0, 0], new[] { "picture", Rare, Epic }.Select(AssetStore.ReferenceCount));
    }

    [Fact]
    public void A_listed_state_is_entered_at_a_random_point_but_not_jumped_about_in()
    {
        var loop = new AnimationClip(1, true);
        var unit = new SceneObject("Unit");
        var animator = unit.Add(
            new Animator { Controller = new AnimatorController().State("Idle", loop).State("Run", loop) }
        );
        var starter = unit.Add(new StartAnimationAtRandomFrame { StatesToRandomize = ["Run"] });

        var entered = Play("Run");

        // The lower bound shuts out 0, where a state starts when it isn't listed, as Idle shows
        // below.
        Assert.InRange(entered, 0.001f, 1);
        Assert.Equal(entered, Play("Run"));
        Assert.Equal(0, Play("Idle"));

        float Play(string state)
        {
            starter.Play(state);
            // Advancing by 0 lets no time pass, so the time read is the point of entry, and a
            // second Play of Run must leave it unchanged.
            animator.Advance(0);
            return animator.CurrentState.NormalizedTime;
        }
    }

    /// <summary>
    /// The view is 400 high, the content 1000 and the child 100, with a margin of 20. At depth 500
    /// the child's lower edge with margin is at 620, so the list scrolls 620 - 400 = 220. At 900 it
    /// would need 620, but the content ends at 1000 - 400 = 600.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(500, 220)]
    [InlineData(900, 600)]
    public void A_list_scrolls_no_further_than_it_must_and_can(float depthOfChild, float expectedScroll)
    {
        var view = UiRect.Create("View");
        view.SizeDelta = new(400, 400);
        var content = HangFromTop(view, depth: 0, height: 1000);
        var child = HangFromTop(content, depthOfChild, height: 100);
        var list = view.Object.Add(new ScrollView { Content = content });

        CommonUtil.KeepChildInScrollViewPort(list, child, new(20, 20));

        Assert.Equal(0, content.AnchoredPosition.X);
        Assert.Equal(expectedScroll, content.AnchoredPosition.Y, 0.01f);
    }

    /// <summary>
    /// Anchors and pivot sit at the parent's top centre, where Y grows upwards, hence the negative
    /// depth. A positive Y on the content therefore means that it has scrolled.
    /// </summary>
    private static UiRect HangFromTop(UiRect parent, float depth, float height)
    {
        var rect = UiRect.Create("Rect", parent);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new(0.5f, 1);
        rect.SizeDelta = new(400, height);
        rect.AnchoredPosition = new(0, -depth);
        return rect;
    }
}
