/*
 * Checks widgets shared between scenes, namely the yes/no prompt, tooltips, toasts and the reward
 * tile, with just the title running behind them. Where a tile is needed, AddTile puts one on the
 * panel canvas, and the test taps it and reads the outcome from TooltipManager or from the objects
 * in the scene. Tests for closing look at the tooltip canvas, which is active only while something
 * is shown on it.
 */
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using ProjectRuntime.FeatureBased.Tooltip;
using Velmora.Content.Kit;

namespace ProjectRuntime.Tests.FeatureBased.Scenes;

public class SharedWidgetTests
{
    /// <summary>
    /// The count is above a thousand so that the tile has to shorten it, here to 12K.
    /// </summary>
    private static readonly ResourceStruct s_gold = new(EnumResourceType.ITEM, "CURRENCY_GOLD", 12_345);

    private static TooltipManager Tooltips => TooltipManager.Instance;
    private static bool IsTooltipCanvasShowing => PanelManager.Instance.TooltipCanvas.Object.IsActiveSelf;

    [Fact]
    public void A_prompt_follows_the_language_and_takes_one_answer()
    {
        using var game = TestGame.AtTitle();
        var yeses = 0;
        var prompt = game.Await(
            PanelManager.Instance.ShowAsync<PnlYesNoPrompt>(panel => panel.Init("Title", "Sure?", () => yeses++))
        );

        // The prompt is already open, so its label has to be translated in place.
        LocalizationManager.Instance.SetLanguage(EnumLanguage.ZH_HANT);
        Assert.Equal("確定", prompt.YesButtonText.Text);

        // Both buttons are invoked with no frame between them, while the prompt still exists. The
        // first answer counts, so the yes callback must not run.
        prompt.NoButton.OnClick.Invoke();
        prompt.YesButton.OnClick.Invoke();
        game.RunUntil(() => !prompt.IsAlive());
        Assert.Equal(0, yeses);
    }

    [Fact]
    public void A_tooltip_at_the_edge_stays_on_screen_and_still_points_at_its_tile()
    {
        using var game = TestGame.AtTitle();
        var tile = AddTile(game, x: 420);

        game.Tap(tile);

        var tooltip = Tooltips.GetToolTipInStack<ResourceTooltip>()!;
        // The tooltip's right edge is held at 520 while its tip must still line up with the tile
        // at 420, so body and tip are checked separately.
        Assert.Equal(520, tooltip.Rect.AreaInParent.Max.X, 0.5f);
        Assert.Equal(TestEngine.ScreenPointOf(tile).X, TestEngine.ScreenPointOf(tooltip.TipRT!).X, 0.5f);
        Assert.Empty(LayoutAudit.Run());
    }

    [Fact]
    public void A_click_within_one_frame_opens_a_tooltip_and_a_touch_elsewhere_closes_it()
    {
        using var game = TestGame.AtTitle();
        var point = TestEngine.ScreenPointOf(AddTile(game));

        // Press and release come before the next step, so both fall into a single frame and the
        // button is never seen held between frames.
        Velmora.Engine.Input.PointerInput.Press(point);
        Velmora.Engine.Input.PointerInput.Release(point);
        game.Step(3);
        Assert.NotNull(Tooltips.GetToolTipInStack<ResourceTooltip>());

        // The same point is tapped with the check skipped and then restored, so the flag alone
        // accounts for the different outcome.
        Tooltips.SkipCheckForClosingTooltips(true);
        game.Tap(new Vector2(10, 10));
        Assert.True(IsTooltipCanvasShowing);

        Tooltips.SkipCheckForClosingTooltips(false);
        game.Tap(new Vector2(10, 10));
        Assert.False(IsTooltipCanvasShowing);
    }

    [Fact]
    public void A_tile_in_a_reward_list_explains_itself_and_leaves_the_list_open()
    {
        using var game = TestGame.AtTitle();
        var list = Tooltips.ShowRewardListTooltip([s_gold, s_gold], AddTile(game).Rect, TooltipAlignment.BottomCenter);

        foreach (var tile in list.GetAllInChildren<UIRewardFrame>())
            game.Tap(tile);
        game.Step();

        Assert.True(list.IsAlive());
        // Two tiles were tapped in turn, so a single tooltip means that the second took the place
        // of the first.
        Assert.Single(SceneObject.FindAll<ResourceTooltip>());
    }

    [Fact]
    public void A_toast_shows_braces_as_they_are_and_leaves_by_itself_while_the_game_is_paused()
    {
        using var game = TestGame.AtTitle();
        // With scaled time at a standstill, the toast can leave only if its lifetime runs on
        // unscaled time.
        Clock.TimeScale = 0;

        // Used as a format string, this text would throw on its braces.
        var toast = Tooltips.ShowErrorMessage("ErrorCode 3 : {\"retry\"}");

        Assert.Equal("ErrorCode 3 : {\"retry\"}", toast.MessageText.Text);
        game.RunFor(1);
        Assert.True(toast.IsAlive());
        game.RunUntil(() => !IsTooltipCanvasShowing, timeoutSeconds: 2);
    }

    /// <summary>
    /// A world alone, a world with a wave after the colon, and an id that names no world, which
    /// falls back to a general message.
    /// </summary>
    [Theory]
    [InlineData("WORLD_3", "Clear World 3 to unlock")]
    [InlineData("WORLD_3:5", "Clear wave 5 of World 3 to unlock")]
    [InlineData("NOWHERE", "Coming soon")]
    public void A_locked_feature_says_what_unlocks_it(string requirement, string message)
    {
        using var game = TestGame.AtTitle();

        Tooltips.ShowUnlockRequirementErrorMessage(requirement);

        Assert.Equal(message, SceneObject.FindFirst<UIErrorMessage>()!.MessageText.Text);
    }

    [Fact]
    public void Skipping_a_tile_s_entrance_shows_it_at_once_and_for_good()
    {
        using var game = TestGame.AtTitle();
        var tile = AddTile(game);
        var entrance = tile.PlaySpawnInAnimation(delay: 1);
        // Half of the one-second delay has passed, so the tile is still hidden when its entrance
        // is cut short.
        game.RunFor(0.5f);
        Assert.False(tile.Parent.IsActiveSelf);

        tile.EndSpawnInAnimation();
        // The animation's task must complete after being skipped, or whoever awaits it would hang.
        game.Await(entrance);

        Assert.True(tile.Parent.IsActiveSelf);
        Assert.Equal((UIRewardFrame.DefaultState, "12K"), (tile.Animator.CurrentState.Name, tile.CountTMP.Text));
    }

    /// <summary>
    /// Centres the tile unless x shifts it, and runs one frame before returning because callers
    /// read its screen position at once.
    /// </summary>
    private static UIRewardFrame AddTile(TestGame game, float x = 0)
    {
        var screen = Template.Build(() =>
            Widgets.Box(Widgets.Wallpaper(), Widgets.RewardFrame().At(Anchor.Center, x)).Fill().Object
        );
        var tile = screen.Clone(PanelManager.Instance.Canvas.Transform).GetInChildren<UIRewardFrame>()!;
        tile.Init(s_gold);
        game.Step();
        return tile;
    }
}
