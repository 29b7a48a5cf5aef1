/*
 * Checks the panels that open over a battle: pause, perk choice, dialogue, revive, ad prompt and
 * unlocked perks. A test brings the battle into the state it needs, opens a panel through Open or
 * through the battle itself, and taps its buttons. It then compares what the panel shows with what
 * the battle, profile or settings hold. Panels reveal, type and close over time, so the game has
 * to run between a tap and the check that depends on it.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Cards;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Panels;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Managers.Battle;
using ProjectRuntime.Managers.Hud;
using ZunRuntime.Application.Manager.Panel;
using static ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.HomeFixtures;
using static ProjectRuntime.Tests.Managers.Battle.BattleFixtures;

namespace ProjectRuntime.Tests.FeatureBased.Scenes.ScGame;

public class BattlePanelTests
{
    /// <summary>
    /// Hands init to the panel manager and runs the game until the panel is there, so callers get a
    /// panel that can be read and tapped.
    /// </summary>
    private static T Open<T>(TestGame game, Action<T>? init = null)
        where T : BasePanel => game.Await(PanelManager.Instance.ShowAsync(init));

    [Fact]
    public void The_pause_panel_marks_the_wave_and_saves_settings_at_once()
    {
        using var game = InWaves([.. Enumerable.Range(1, 7).Select(wave => Group(wave))]);
        game.SkipToWave(7);
        game.Battle.OpenPausePanel();
        var panel = game.AwaitPanel<PnlPause>();
        // The row shows the block of five that holds the current wave. Wave 7 is second in 6 to
        // 10, so the marker is at index 1 and the last tick, for wave 6, at index 0.
        Assert.Equal("6 7 8 9 10", string.Join(' ', panel.WaveNumberTMPs.Select(number => number.Text)));
        Assert.Equal(1, panel.CurrentWaveObjects.FindIndex(marker => marker.IsActiveSelf));
        Assert.Equal(0, panel.WaveNumberTicks.FindLastIndex(tick => tick.IsActiveSelf));
        var hadShake = game.Settings.CameraShakeEnabled;

        game.Tap(panel.SettingsToggle);
        game.Tap(panel.GetInChildren<OptionControls>()!.CameraShakeToggle);
        panel.GetInChildren<OptionControls>()!.MusicVolumeSlider.Value = 0.3f;
        // Restarts with the panel still open, so the changed settings survive only if they were
        // saved without waiting for it to close.
        game.Restart();

        Assert.Equal((!hadShake, 0.3f), (game.Settings.CameraShakeEnabled, game.Settings.MusicVolume));
    }

    /// <summary>
    /// World 6 has ten waves. All three count them from the world's first: the home page's track shows its last five,
    /// where its chests are, the pause panel the five that hold the wave being played, and the battle the wave of ten.
    /// </summary>
    [Theory]
    [InlineData(0, "6 7 8 9 10", null, "1 2 3 4 5")]
    [InlineData(6, "6 7 8 9 10", "7", "6 7 8 9 10")]
    public void A_later_world_s_waves_are_counted_alike_at_home_in_battle_and_in_the_pause_panel(
        int wavesPassed,
        string track,
        string? trackNext,
        string pauseRow
    )
    {
        using var game = TestGame.AtHome(worldsCompleted: 5);
        // With no waves passed nothing is recorded for world 6, which is then shown as just
        // unlocked.
        if (wavesPassed > 0)
            game.Profile.SetUserWorldIdAndWaveIdCompleted(6, wavesPassed);
        // Goes home again so that the page is built from the progress just written.
        game.RestartToHome();
        var stops = game.Home.UIChapterMilestoneFrames.Where(frame => frame.Object.IsActiveSelf).ToList();
        Assert.Equal("WORLD_6", game.Home.ShownWorld.Id);
        Assert.Equal(track, string.Join(' ', stops.Select(stop => stop.WaveNumberTMP.Text)));
        // With none passed the next wave is 1, which lies outside the track of 6 to 10, so no stop
        // carries the token and the result is null. SingleOrDefault also throws if two stops carry
        // it.
        Assert.Equal(trackNext, stops.SingleOrDefault(stop => stop.WaveProgressToken.IsActiveSelf)?.WaveNumberTMP.Text);

        var wave = wavesPassed + 1;
        game.StartBattle("WORLD_6");
        game.SkipToWave(wave);
        Assert.Equal(Say("LOC_HUD_WAVE", wave, 10), PlayerHudManager.Instance.WaveDisplayText.Text);
        game.Battle.OpenPausePanel();
        var panel = game.AwaitPanel<PnlPause>();
        Assert.Equal(pauseRow, string.Join(' ', panel.WaveNumberTMPs.Select(number => number.Text)));
        var marked = panel.CurrentWaveObjects.FindIndex(marker => marker.IsActiveSelf);
        // The marker is checked through the number beneath it: after 6 passed waves it must stand
        // over 7.
        Assert.Equal(wave.ToString(), panel.WaveNumberTMPs[marked].Text);
    }

    [Fact]
    public void The_perk_choice_offers_a_pick_for_each_level_due_and_then_resumes()
    {
        using var game = TestGame.InEmptyBattle();
        // Gives enough experience for two levels at once, which takes the player from level 1 to 3
        // and makes two picks due.
        game.Battle.IncExp(DCombatLevel.GetExpNeededUntilLevel(2));
        game.Battle.PauseGame(BattleManager.PauseType.PnlPerkSelect);
        var panel = Open<PnlPerkSelect>(game, panel => panel.Init(true, 2));
        List<string> picked = [];

        for (var pick = 1; pick <= 2; pick++)
        {
            // Gives the cards time to be revealed before one is tapped. They are fetched anew in
            // each round because every pick brings a new offer.
            game.RunFor(1.2f);
            var cards = panel.GetAllInChildren<UIPerkFrame>();
            Assert.Equal(3, cards.DistinctBy(card => card.PerkData).Count());
            Assert.Equal($"Choice {pick} of 2", panel.PerksRemainingText.Text);
            picked.Add(cards[1].PerkData!.PerkId);
            game.Tap(cards[1].Button);
        }

        // Compares in order, so each tap must have added exactly the perk on the tapped card.
        Assert.Equal(picked, game.Battle.ChosenPerkIds);
        Assert.Equal(3, game.Battle.CurrentPlayerLevel);
        Assert.False(game.Battle.IsPaused);
    }

    [Fact]
    public void The_re_roll_talent_allows_a_limited_number_of_new_offers()
    {
        var talent = new TalentTreeNodeData
        {
            Id = "REROLL",
            Talent = TalentSkill.PERK_REFRESH_COUNT,
            TalentValue = 2,
        };
        using var game = TestGame.InEmptyBattle(game => game.AddRows(new DTalentNode { Data = [talent] }));
        game.Profile.UnlockUserTalent(talent.Id);
        var panel = Open<PnlPerkSelect>(game, panel => panel.Init(false, 1));

        // Uses up both re-rolls that the talent's value of 2 grants; the button must then be gone,
        // not merely disabled.
        for (var roll = 0; roll < 2; roll++)
        {
            game.RunFor(1.2f);
            game.Tap(panel.RefreshButton);
        }

        Assert.Equal(2, game.Battle.PerkRefreshCount);
        Assert.False(panel.RefreshButton.Object.IsActiveSelf);
    }

    [Fact]
    public void A_perk_taken_as_often_as_it_may_be_is_not_offered()
    {
        using var game = TestGame.InEmptyBattle();
        var perks = DPerk.GetAllData().Data;
        // Takes every perk but the first up to its MaxCount. The draw then returns that one alone,
        // without filling the offer with repeats.
        game.Battle.ChosenPerkIds.AddRange(
            perks.Skip(1).SelectMany(perk => Enumerable.Repeat(perk.PerkId, perk.MaxCount))
        );

        Assert.Equal([perks[0]], PerkOffer.Draw());
    }

    /// <summary>
    /// The battle has reached wave 2 of WORLD_1, so a requirement of wave 2 is met and one of wave
    /// 3 is not. A world without a wave asks for its completion, an empty requirement is met, and
    /// an unknown world is not.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("WORLD_1", false)]
    [InlineData("WORLD_1:2", true)]
    [InlineData("WORLD_1:3", false)]
    [InlineData("WORLD_GONE:1", false)]
    public void The_running_battle_counts_toward_a_perks_requirement(string requirement, bool isMet)
    {
        using var game = InShortBattle();
        game.SkipToWave(2);

        Assert.Equal(isMet, PerkOffer.IsPerkRequirementMet(requirement));
    }

    [Fact]
    public void A_dialogue_enters_by_itself_waits_at_a_spoken_line_and_is_read_once()
    {
        const string Speech = "They are right behind us, so keep your foot down and your finger on the trigger!";
        var line = new DialogueData { DisplayName = "Comet", IconPath = "icons/home/skull.svg" };
        var dialogue = new DDialogue
        {
            Data =
            [
                line with
                {
                    DialogueAction = DialogueAction.ENTER_FROM_LEFT,
                },
                line with
                {
                    DialogueAction = DialogueAction.TALK,
                    Text = Speech,
                },
            ],
        };
        using var game = TestGame.InEmptyBattle(game =>
            game.Catalog.Asset("data/dialogue/chase.asset", () => dialogue)
        );
        // The address is the asset's name without its folder and extension, and it must be set
        // before the camera pan looks for a dialogue.
        game.Battle.DialogueAddresses[Dialogue.START] = "chase";

        var pan = game.Battle.PanCameraForDialogue(Dialogue.START);
        var panel = game.AwaitPanel<PnlDialogue>();
        // Waits until the line is being typed out. A tap at that point completes the text, and
        // only the next tap moves on.
        game.RunUntil(() => panel.DialogueTextTMP.MaxVisibleCharacters > 5);
        game.Tap(panel.NextTextBtn);
        Assert.True(panel.DialogueTextTMP.MaxVisibleCharacters >= Speech.Length);
        // Three idle seconds show that a spoken line does not advance by itself, unlike the
        // entrance before it, which needed no tap.
        game.RunFor(3);
        Assert.Equal(Speech, panel.DialogueTextTMP.Text);

        game.Tap(panel.NextTextBtn);
        game.Await(pan);
        Assert.True(game.Profile.HasReadDialogue(1, 1, Dialogue.START));
    }

    /// <summary>
    /// The first revive costs 30. After five the price is 60, the last in the list, which goes on
    /// applying.
    /// </summary>
    [Theory]
    [InlineData(0, 30)]
    [InlineData(5, 60)]
    public void A_paid_revive_costs_more_each_time_up_to_the_last_price(int revivesSoFar, int price)
    {
        using var game = TestGame.InEmptyBattle(game => game.LoadProfile(resources: "ITEM:CURRENCY_GEM:100"));
        var gems = game.Gems();
        game.Battle.ReviveCount = revivesSoFar;
        // Reaches the limit for revives by ad, which must block that button while paying with gems
        // stays possible.
        game.Battle.WatchAdReviveCount = DGlobals.GetGlobals().AdReviveLimitPerWave;
        TestGame.Wreck(PlayerUnit.Instance);
        game.Battle.PauseGame(BattleManager.PauseType.PnlRevive);
        var panel = Open<PnlRevive>(game, panel => panel.Init());
        Assert.False(panel.WatchAdButton.Interactable);

        game.Tap(panel.PayGemsButton);

        Assert.True(panel.Revive);
        Assert.False(PlayerUnit.Instance.IsDead);
        // Measures the gems as a difference, so the check does not depend on what the profile
        // started with.
        Assert.Equal((gems - price, revivesSoFar + 1), (game.Gems(), game.Battle.ReviveCount));
    }

    [Fact]
    public void A_revive_by_ad_counts_toward_both_limits()
    {
        using var game = TestGame.InEmptyBattle();
        var panel = Open<PnlRevive>(game, panel => panel.Init());

        game.Tap(panel.WatchAdButton);
        var ad = game.AwaitPanel<PnlFakeAd>();
        // Lets the whole countdown pass, because closing the ad earlier would count as a failure
        // and bring no revive.
        game.RunFor(ad.EditorDuration);
        game.Tap(ad.CloseButton);

        Assert.True(panel.Revive);
        Assert.Equal((1, 1), (game.Battle.ReviveCount, game.Battle.WatchAdReviveCount));
    }

    [Fact]
    public void Closing_the_ad_prompt_reports_a_failure_once()
    {
        using var game = TestGame.InEmptyBattle();
        // Calls are joined into one string, so a repeated failure or an added success would change
        // it.
        var calls = "";
        var panel = Open<PnlPromptAd>(game, panel =>
            panel.InitWithImage(
                "Title",
                "Prompt",
                "icons/home/skull.svg",
                "AD_TEST",
                () => calls += "success",
                () => calls += "failure"
            )
        );

        game.Tap(panel.CloseButton);
        game.RunUntil(() => !panel.IsAlive());

        Assert.Equal("failure", calls);
    }

    [Fact]
    public void Unlocked_perks_appear_in_turn_and_leave_with_their_view()
    {
        using var game = TestGame.InEmptyBattle();
        var view = CommonUtil
            .InstantiatePrefab(nameof(PnlPerkUnlock), PlayerHudManager.Instance.CanvasRect)
            .Require<PnlPerkUnlock>();

        var perks = DPerk.GetAllData().Data.Take(2).ToList();
        view.Init(perks);
        var cards = view.GetAllInChildren<UIPerkUnlockedFrame>();
        Assert.Equal([true, false], cards.Select(card => card.PerkFrame.IsActiveSelf));
        // Replaces the card's own turn with a delay of 1 second: it is still hidden after 0.6 and
        // shown after 1.2.
        cards[1].Reveal(1).Forget();
        game.RunFor(0.6f);
        Assert.False(cards[1].PerkFrame.IsActiveSelf);
        game.RunFor(0.6f);
        Assert.True(cards[1].PerkFrame.IsActiveSelf);
        Assert.Equal(
            perks.Select(perk => ("Unlocked", LocalizationManager.Instance[perk.PerkDescription])),
            cards.Select(card => (card.NameText.Text, card.DescriptionText.Text))
        );

        view.SetActive(false);
        // Hiding the view removes its cards; a frame passes before the children are counted.
        game.Step();
        Assert.Equal(0, view.PerkContainerRT.ChildCount);
    }
}
