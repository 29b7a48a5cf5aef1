/*
 * Plays short battles to a win, a loss or a give-up and checks what the result panel shows and
 * what the profile holds afterwards. A test first arranges the world or reward tables or the
 * profile, then drives the running battle through the game object and reads balances before and
 * after. Because the expected values are differences from those first readings, they must be taken
 * before the battle ends. Several tests also look at the battle save, whose version is expected to
 * be 0 once a result has been settled.
 */
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Panels;
using ProjectRuntime.Managers.Battle;
using ProjectRuntime.Managers.Hud;
using Velmora.Engine.Ui;
using static ProjectRuntime.Tests.Managers.Battle.BattleFixtures;

namespace ProjectRuntime.Tests.FeatureBased.Scenes.ScGame;

public class SettlementTests
{
    /// <summary>
    /// Rewards are written as KIND:ID:COUNT, with commas between several. The single row is tied to
    /// the first full clear of WORLD_1, the world these tests win.
    /// </summary>
    private static TestGame WithFirstClearReward(string rewards) =>
        InShortBattle(game =>
            game.UseTable(
                new DWorldReward
                {
                    Data =
                    [
                        new()
                        {
                            Id = "FIRST",
                            WorldId = "WORLD_1",
                            Condition = ClearCondition.FirstFullClear,
                            Rewards = rewards,
                        },
                    ],
                }
            )
        );

    /// <summary>
    /// The profile must already hold an ENERGY_NORMAL entry; without one, reading Value throws.
    /// </summary>
    private static int Energy(TestGame game) => game.Profile.GetUserEnergy("ENERGY_NORMAL")!.Value.CurrentCount;

    [Fact]
    public void Every_win_costs_energy_and_pays_all_waves_but_only_the_first_pays_the_clear()
    {
        using var game = WithFirstClearReward("ITEM:CURRENCY_GEM:1000");
        // Read when the first battle is already running, so the expected 2 * 5 energy means that
        // both charges fall after a battle has begun.
        var (gems, energy) = (game.Gems(), Energy(game));

        Assert.True(game.WinBattle().FirstClearRewardParentObj.IsActiveSelf);
        game.StartBattle("WORLD_1");
        var again = game.WinBattle();

        Assert.False(again.FirstClearRewardParentObj.IsActiveSelf);
        Assert.False(again.RetryButton.Object.IsActiveSelf);
        // Two wins pay 60 gems each for their waves, while the 1000 for the first clear comes
        // once: 1000 + 2 * 60 = 1120 gems gained and 10 energy spent.
        Assert.Equal((gems + 1000 + 2 * 60, energy - 2 * 5), (game.Gems(), Energy(game)));
        Assert.Equal(1, game.Profile.GetUserWorldIdCompleted());
        Assert.Equal(0, game.Settings.BattleSaveData.BattleSaveDataVersion);
    }

    [Fact]
    public void A_new_weapon_is_shown_first_and_granted_once()
    {
        using var game = WithFirstClearReward("BACKPACK:WEAPON_LASER:1");
        var panel = game.WinBattle();
        Assert.True(panel.PnlRigUnlockedObj.IsActiveSelf);

        game.Tap(panel.OkButton);
        game.RunFor(2);
        Assert.True(panel.RewardScrollView.IsActiveSelf);

        // The first tap moved on from the weapon to the reward list and this one leaves the
        // battle. Finding a single gear after both shows that neither step granted it again.
        game.Tap(panel.OkButton);
        game.RunUntil(() => !game.Battle.IsAlive());
        Assert.Equal("WEAPON_LASER", Assert.Single(game.Profile.GetAllUserGears()).GearId);
    }

    [Fact]
    public void A_weapon_without_a_row_is_not_shown_and_the_settlement_finishes()
    {
        using var game = WithFirstClearReward("BACKPACK:WEAPON_GONE:1");

        var panel = game.WinBattle();

        // The id has no weapon row, so it must be reported as an error while the panel goes
        // straight to the reward list.
        game.ExpectError("WEAPON_GONE");
        Assert.True(panel.RewardScrollView.IsActiveInHierarchy);
        Assert.Equal(0, game.Settings.BattleSaveData.BattleSaveDataVersion);
    }

    [Fact]
    public void A_world_without_a_cost_can_be_lost()
    {
        // The row sets nothing but an id and a name, so there is no retry price to show and the
        // settlement has to cope without one.
        using var game = InShortBattle(game =>
            game.UseTable(new DWorld { Data = [new() { Id = "WORLD_1", Name = "LOC_WORLD_1" }] })
        );

        var panel = game.LoseBattle();

        Assert.Equal("", panel.RetryCostText.Text);
        Assert.Equal(0, game.Settings.BattleSaveData.BattleSaveDataVersion);
    }

    /// <summary>
    /// Losing in wave 3 pays for the two waves passed, 30 gems. It records world 1, wave 2 for a
    /// new player, but leaves a player who had finished the world at wave 3. Losing in wave 1 pays
    /// nothing and records nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 0, 0)]
    [InlineData(0, 3, 30, 1, 2)]
    [InlineData(1, 3, 30, 1, 3)]
    public void A_loss_pays_the_waves_passed_and_never_lowers_the_progress(
        int worldsCompleted,
        int lostIn,
        int gemsPaid,
        int world,
        int wave
    )
    {
        using var game = InShortBattle(game => game.LoadProfile(worldsCompleted));
        var (gems, energy) = (game.Gems(), Energy(game));
        game.SkipToWave(lostIn);

        var panel = game.LoseBattle();

        Assert.Equal((gems + gemsPaid, energy), (game.Gems(), Energy(game)));
        Assert.Equal(new UserWorldProgress(world, wave), game.Profile.GetUserWorldProgress());
        Assert.Equal(gemsPaid == 0, panel.NoRewardsAvailableText.IsActiveAndEnabled);
        Assert.Equal(gemsPaid != 0, panel.WaveRewardParentObj!.IsActiveSelf);
        Assert.Equal(0, Clock.TimeScale);
    }

    [Fact]
    public void Each_reward_keeps_its_place_on_the_card_before_it_springs_in()
    {
        using var game = WithFirstClearReward("ITEM:CURRENCY_GEM:1000,ITEM:CURRENCY_GOLD:10");
        // The panel is caught as soon as it appears, while some rewards are still hidden; waiting
        // for the settlement to finish would miss the animation under test.
        game.WreckLastEnemy();
        var panel = game.AwaitPanel<PnlPostGame>();
        var card = (UiRect)panel.RewardScrollView.Transform;
        var (size, frames) = (
            card.Size,
            panel
                .FirstClearRewardContainerRT.GetAllInChildren<UIRewardFrame>()
                .Concat(panel.RewardContainerRT.GetAllInChildren<UIRewardFrame>())
                .ToList()
        );
        // Guards the test itself: if the frames were already visible, the loop below would prove
        // nothing.
        Assert.Contains(frames, frame => !frame.Parent.IsActiveSelf);
        var places = frames.Select(frame => frame.Transform.LocalPosition).ToList();

        // Checked frame by frame, since a layout that shifts briefly and then settles would pass a
        // check made only at the end.
        for (var elapsed = 0f; elapsed < 3; elapsed += TestGame.FrameSeconds)
        {
            Assert.Equal(places, frames.Select(frame => frame.Transform.LocalPosition));
            Assert.True(
                panel.FirstClearRewardParentObj.IsActiveInHierarchy && panel.WaveRewardParentObj!.IsActiveInHierarchy
            );
            Assert.Equal(size, card.Size);
            game.Step();
        }
        Assert.All(frames, frame => Assert.True(frame.Parent.IsActiveSelf));
    }

    [Fact]
    public void Giving_up_and_retrying_starts_the_world_afresh()
    {
        using var game = InShortBattle(game => game.LoadProfile(worldsCompleted: 1));
        game.SkipToWave(2);
        // Kept so that the wait below can tell the old battle's end from the new one's start;
        // game.Battle is read afresh after that.
        var first = game.Battle;

        game.Tap(PlayerHudManager.Instance.PauseButton);
        game.Tap(game.AwaitPanel<PnlPause>().HomeButton);
        var panel = game.AwaitResult();
        Assert.Equal(BattleResult.GiveUp, panel.Result);
        game.Tap(panel.RetryButton);
        game.RunUntil(() => !first.IsAlive() && game.Battle.IsAlive() && game.Battle.IsSetupComplete);

        Assert.Equal((1, 0, 1f), (game.Battle.CurrentWave, game.Battle.MonstersKilled, Clock.TimeScale));
        Assert.Equal(BattleResult.Win, game.WinBattle().Result);
    }

    [Fact]
    public void Giving_up_during_a_victory_does_not_settle_the_battle_again()
    {
        using var game = InShortBattle(game => game.LoadProfile(worldsCompleted: 1));
        var gems = game.Gems();
        game.WinBattle();

        // Called directly instead of tapped, so the request arrives even if the result panel
        // covers the button. The defeat is likewise started without waiting, and the two seconds
        // give it time to do harm.
        PlayerHudManager.Instance.PauseButtonClick();
        game.Battle.ShowDefeatPanel(BattleResult.GiveUp).Forget();
        game.RunFor(2);

        Assert.Empty(SceneObject.FindAll<PnlPause>());
        // The gain stays at the 60 gems of one win, and one completion event has been sent.
        Assert.Equal(gems + 60, game.Gems());
        Assert.Equal(1, CountEvents("kestrivan_world_complete"));
    }
}
