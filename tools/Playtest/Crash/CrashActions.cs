using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Managers;
using Velmora.Testing;
using LandingTab = ProjectRuntime.FeatureBased.Scenes.ScHome.UI.PnlFooterMenu.LandingTab;
using QuestTab = ProjectRuntime.FeatureBased.Scenes.ScHome.UI.PnlQuestAndAchievement.QuestTab;

namespace Playtest.Crash;

/// <summary>Every kind of tap that pays, grants or claims.</summary>
internal static class CrashActions
{
    public static IReadOnlyList<CrashAction> All { get; } =
    [
        new("chest-gold-10", game => game.OpenTab(LandingTab.Shop), PullGolden10),
        new("chest-standard-1", game => game.OpenTab(LandingTab.Shop), PullStandard1),
        new("shop-product", game => game.OpenTab(LandingTab.Shop), game => BuyProduct(game, isAd: false)),
        new("shop-ad-product", game => game.OpenTab(LandingTab.Shop), game => BuyProduct(game, isAd: true)),
        new("welcome-gift", OpenWelcomeGifts, game => game.Claim(PnlFirst7DayRewardsOpen.DailySignInButtons[0])),
        new("sign-in", game => game.SkipDays(1), SignIn),
        new(
            "idle-reward",
            _ => { },
            game => game.Claim(game.Open<PnlIdleReward>(game.Home.IdleRewardsButton).ClaimButton)
        ),
        new("raid", _ => { }, game => game.Claim(OpenRaid(game).ClaimButton)),
        new("raid-ad", _ => { }, RaidByAd),
        new("quest", CreditDailyQuests, ClaimDailyQuest),
        new("stamina", _ => { }, BuyStamina),
        new(
            "gear-level-up",
            game => game.OpenTab(LandingTab.Equip),
            game => game.TapAndSettle(PnlEquip.Instance.PnlGear.UpgradeButton)
        ),
    ];

    private static PnlFirst7DayRewards PnlFirst7DayRewardsOpen =>
        PanelManager.Instance.GetPanelInStack<PnlFirst7DayRewards>()!;

    private static void PullGolden10(TestGame game)
    {
        game.ScrollTo(PnlShop.Instance.GoldenChest10PullButton);
        game.Tap(PnlShop.Instance.GoldenChest10PullButton);
        game.Collect<PnlGacha>();
    }

    private static void PullStandard1(TestGame game)
    {
        game.ScrollTo(PnlShop.Instance.StandardChestPullButton);
        game.Tap(PnlShop.Instance.StandardChestPullButton);
        game.Collect<PnlGacha>();
    }

    private static void BuyProduct(TestGame game, bool isAd)
    {
        var product = PnlShop
            .Instance.GetAllInChildren<UIShopProductFrame>()
            .First(frame => frame.Offer is { } offer && offer.IsAd == isAd && TestEngine.IsOffered(frame.BuyButton));
        if (isAd)
            game.WatchAd(product.BuyButton);
        else
            game.Tap(product.BuyButton);
        game.CollectRewards();
    }

    private static void OpenWelcomeGifts(TestGame game)
    {
        game.SkipDays(1);
        game.Open<PnlFirst7DayRewards>(game.Home.First7DayRewardsButton);
    }

    private static void SignIn(TestGame game)
    {
        var window = game.Open<PnlQuestAndAchievement>(game.Home.QuestButton);
        game.TapAndSettle(window.SignInButton);
        var page = window.PnlSignIn;
        game.Claim(page.DailySignInButtons.First(TestEngine.IsOffered));
    }

    /// <summary>Opens the raid as the raid quest's button does.</summary>
    private static PnlRaid OpenRaid(TestGame game)
    {
        game.Await(GotoManager.Instance.Goto("RAID"));
        game.RunFor(0.5f);
        return PanelManager.Instance.GetPanelInStack<PnlIdleReward>()!.PnlRaid;
    }

    private static void RaidByAd(TestGame game)
    {
        game.WatchAd(OpenRaid(game).AdButton);
        game.CollectRewards();
    }

    private static void CreditDailyQuests(TestGame game)
    {
        game.SkipDays(1);
        AchievementManager.Instance.AddKillBossCount(1);
    }

    private static void ClaimDailyQuest(TestGame game)
    {
        var window = game.Open<PnlQuestAndAchievement>(game.Home.QuestButton);
        game.TapAndSettle(window.DailyQuestButton);
        var row = window.PnlDailyQuest.GetAllInChildren<QuestRow>().First(row => row.CanClaim());
        game.TapAndSettle(row.ClaimButton);
    }

    private static void BuyStamina(TestGame game)
    {
        var popup = game.Open<PnlBuyStamina>(PnlTopHud.Instance.EnergyButton);
        game.TapAndSettle(popup.BuyEnergyButton);
    }
}
