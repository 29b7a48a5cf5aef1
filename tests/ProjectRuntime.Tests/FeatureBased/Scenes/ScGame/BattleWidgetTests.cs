/*
 * Checks single widgets of the battle HUD and how they behave over time. Place puts a widget's
 * prefab on the HUD canvas, which needs a running battle, so each test starts an empty one first.
 * The tests then set the widget up and compare its visible parts, delays or position after a
 * chosen time.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.FeatureBased.Scenes.ScGame;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Cards;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Hud;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Panels;
using ProjectRuntime.Managers.Battle;
using ProjectRuntime.Managers.Hud;

namespace ProjectRuntime.Tests.FeatureBased.Scenes.ScGame;

public class BattleWidgetTests
{
    /// <summary>
    /// The prefab is found by the type's name, so the two must match.
    /// </summary>
    private static T Place<T>()
        where T : Component =>
        CommonUtil.InstantiatePrefab(typeof(T).Name, PlayerHudManager.Instance.CanvasRect).Require<T>();

    /// <summary>
    /// The running wave, 1, already uses the completed container; 2 is upcoming and 3 lies in the
    /// future.
    /// </summary>
    [Theory]
    [InlineData(1, true, false, false)]
    [InlineData(2, false, true, false)]
    [InlineData(3, false, false, true)]
    public void A_wave_frame_tells_the_running_wave_from_the_next_and_the_later_ones(
        int wave,
        bool isCompleted,
        bool isUpcoming,
        bool isFuture
    )
    {
        using var game = TestGame.InEmptyBattle();
        var frame = Place<UIWaveFrame>();

        frame.Init(new WaveData { WaveNumber = wave }, [], currentWave: 1);

        Assert.Equal(
            (isCompleted, isUpcoming, isFuture),
            (
                frame.CompletedWaveContainer.IsActiveSelf,
                frame.UpcomingWaveContainer.IsActiveSelf,
                frame.FutureWaveContainer.IsActiveSelf
            )
        );
        Assert.False(frame.CompletedWaveConnector.IsActiveSelf);
    }

    [Fact]
    public void A_cards_second_reveal_replaces_the_first_also_during_a_pause()
    {
        using var game = TestGame.InEmptyBattle();
        game.Battle.PauseGame(BattleManager.PauseType.PnlPerkSelect);
        var card = Place<UICarFrame>();
        card.Init(DChampion.GetDataById("CHAMPION_COMET")!, revealDelay: 0.2f);

        card.Reveal(1).Forget();

        // The first delay of 0.2 seconds would have shown the button by now. It appears only after
        // the second delay of 1 second, which runs although the battle is paused.
        game.RunFor(0.8f);
        Assert.False(card.Button.Object.IsActiveSelf);
        game.RunFor(0.4f);
        Assert.True(card.Button.Object.IsActiveSelf);
    }

    [Fact]
    public void A_follower_stays_on_the_car_and_turns_after_it()
    {
        using var game = TestGame.InEmptyBattle();
        var follower = new SceneObject("Follower").Add<FollowPlayer>().Transform;
        follower.Position = new Vector3(5, 5, 5);
        var car = game.Player.Transform;

        // Three frames are enough to bring the position onto the car, while the rotation still
        // lags by 45 degrees or more and needs the next two seconds to close in.
        game.Step(3);
        Near.Equal(car.Position, follower.Position, tolerance: 0.1f);
        Assert.InRange(Quaternion.Angle(car.Rotation, follower.Rotation), 45, 89);
        game.RunFor(2);
        Assert.InRange(Quaternion.Angle(car.Rotation, follower.Rotation), 0, 2);
    }

    [Fact]
    public void A_revive_that_was_paid_for_is_not_undone_by_a_tap_while_the_offer_closes()
    {
        using var game = TestGame.InEmptyBattle(game => game.LoadProfile(resources: "ITEM:CURRENCY_GEM:100"));
        var panel = game.Await(PanelManager.Instance.ShowAsync<PnlRevive>(panel => panel.Init()));

        // Both handlers are invoked directly with no frame between them, so the refusal arrives
        // while the paid panel is still closing.
        panel.PayGemsButton.OnClick.Invoke();
        panel.NoThanksButton.OnClick.Invoke();

        Assert.True(panel.Revive);
    }
}
