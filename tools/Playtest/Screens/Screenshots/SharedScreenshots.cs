/*
 * Pictures the title and the parts of the interface that are not tied to one page: the prompt, the
 * advertisement, reward tiles, chests, tooltips and a toast. The recipes only boot the game and
 * load no profile. ShowRewards lays out a sheet of its own on the panel canvas, where the other
 * helpers call up existing panels.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.FeatureBased.Tooltip;
using ProjectRuntime.Managers;
using Velmora.Content.Kit;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Playtest.Screens.Screenshots;

internal sealed class SharedScreenshots : IScreenshotList
{
    public IEnumerable<Screenshot> Screenshots =>
        [
            new("title", game => game.Boot().RunFor(3.47f)),
            new("shared-prompt", ShowPrompt),
            new("shared-ad", game => ShowAd(game, seconds: 1)),
            new("shared-ad-watched", game => ShowAd(game, seconds: 6)),
            new("shared-rewards", ShowRewards),
        ];

    private static void ShowPrompt(TestGame game)
    {
        game.Boot().Show<PnlYesNoPrompt>(prompt => prompt.Init("LOC_SEASON_1", "LOC_SEASON_1_DESC", null));
        game.RunFor(0.5f);
    }

    /// <summary>
    /// The seconds let pass after the ad has been shown pick the picture: 1 for "shared-ad" and 6
    /// for "shared-ad-watched".
    /// </summary>
    private static void ShowAd(TestGame game, float seconds)
    {
        game.Boot().Await(PnlFakeAd.TryShowAd("screens", () => { }));
        game.RunFor(seconds);
    }

    /// <summary>Reward tiles, chests in their four states, both kinds of tooltip and a toast.</summary>
    private static void ShowRewards(TestGame game)
    {
        game.Boot();
        // Each entry reads kind, id and amount. The sheet gets one frame per entry, so adding a
        // reward here adds a tile.
        var rewards = ResourceStruct.ParseResourceString(
            "ITEM:CURRENCY_GOLD:12345,ENERGY:ENERGY_NORMAL:15,GEAR:WEAPON_LASER_RARE:1,CHAMPION:CHAMPION_VIPER:1,ITEM:CURRENCY_GEM:300"
        );
        var sheet = Template
            .Build(() =>
                Column(
                        Wallpaper(),
                        Row(rewards.Select(_ => RewardFrame())),
                        Row(Chest(160, "bronze"), Chest(160, "silver"), Chest(160), Chest(160)).Gap(80)
                    )
                    .Fill()
                    .Padding(0, 0, 0, 200)
                    .Gap(360)
                    .Justify(Align.End)
                    .AlignItems(Align.Center)
                    .Object
            )
            .Clone(PanelManager.Instance.Canvas.Transform);

        var frames = sheet.GetAllInChildren<UIRewardFrame>();
        // Frames and rewards are paired by position, which relies on the frames being found in the
        // order in which the row was built.
        foreach (var (frame, reward) in frames.Zip(rewards))
            frame.Init(reward);
        frames[0].FirstClearNotif.SetActive(true);
        frames[1].NotificationImage.SetActive(true);

        var chests = sheet.GetAllInChildren<UIChest>();
        // Labels the chests 20, 40, 60 and 80 from left to right: index 2, for example, gives (2 +
        // 1) * 20 = 60.
        foreach (var (index, chest) in chests.Index())
            chest.Init($"{(index + 1) * 20}", () => { });
        // The first chest is left at rest, so the row shows four different states.
        chests[1].PlayShakeAnimation();
        chests[2].PlayOpeningAnimation();
        chests[3].PlayOpenAnimation();

        // Lets the new sheet live through a step before tooltips are attached to its frames and
        // chests.
        game.Step();
        frames[^1].ShowResourceTooltip();
        TooltipManager.Instance.ShowRewardListTooltip(rewards[..3], chests[0].Rect, TooltipAlignment.TopCenter);
        TooltipManager.Instance.ShowUnlockRequirementErrorMessage("WORLD_3:5");
        // Short enough to catch the toast, the tooltips and the moving chests together.
        game.RunFor(0.4f);
    }
}
