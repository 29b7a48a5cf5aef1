/*
 * Draws one level row of a season and sells the step up to it. Init must run first: it stores the
 * season and the neighbouring levels, builds a button for each reward and then calls RefreshUI,
 * which needs to be called again whenever the record or the score changes. RefreshUI compares the
 * score with the stored thresholds and gives all buttons of a track the same status. A tap on the
 * buy button leads through a prompt to OnBuyLevelConfirmYes, which pays the cost and grants the
 * reward.
 */
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>One level of the battle pass, with the rewards of both tracks. Its popup refreshes it.</summary>
public sealed class UIBattlepassLevelFrame : UiComponent
{
    private List<UIRewardClaimButton> _freeRewardButtons = [];
    private List<UIRewardClaimButton> _paidRewardButtons = [];
    private BattlepassData _dBattlepass = null!;
    private BattlepassLevelData _dPrevBattlepassLevel = null!;
    private BattlepassLevelData _dBattlepassLevel = null!;
    private BattlepassLevelData _dNextBattlepassLevel = null!;

    /// <summary>The upper half of the progress line, lit once this level is reached.</summary>
    public required SceneObject TopBar { get; init; }

    /// <summary>The lower half of the progress line, lit once the next level is reached.</summary>
    public required SceneObject BottomBar { get; init; }
    public required Label LevelTMP { get; init; }
    public required Transform FreeContainer { get; init; }

    /// <summary>The row of a free season has none.</summary>
    public Transform? PaidContainer { get; init; }
    public required SceneObject BuyLevelContainer { get; init; }
    public required Button BuyLevelButton { get; init; }
    public required Label BuyLevelCostTMP { get; init; }
    public required Image BuyLevelCostResourceImage { get; init; }
    public required SceneObject LockedOverlay { get; init; }
    public required UIRewardClaimButton RewardClaimButtonPrefab { get; init; }
    public AudioPlaybackInfo? ButtonClickSfx { get; init; }

    /// <summary>
    /// A season without a cost text sells no levels: the buy container stays hidden and a tap does
    /// nothing.
    /// </summary>
    private bool SellsLevels => _dBattlepass.BuyScoreCost.Length > 0;

    /// <summary>At either end of the season, the level is its own neighbour.</summary>
    public void Init(
        UserBattlepass record,
        int score,
        BattlepassData season,
        BattlepassLevelData previous,
        BattlepassLevelData level,
        BattlepassLevelData next,
        Action claimCallback
    )
    {
        (_dBattlepass, _dPrevBattlepassLevel, _dBattlepassLevel, _dNextBattlepassLevel) = (
            season,
            previous,
            level,
            next
        );
        LevelTMP.ShowNumber(level.LevelId);
        _freeRewardButtons = CreateButtons(level.FreeReward, FreeContainer, claimCallback);
        // Without a paid container the paid list stays empty, so ShowTrack has nothing to loop
        // over.
        if (PaidContainer is not null)
            _paidRewardButtons = CreateButtons(level.PaidReward, PaidContainer, claimCallback);
        PassPurchase.ShowCost(season.BuyScoreCost, BuyLevelCostTMP, BuyLevelCostResourceImage);
        BuyLevelButton.OnClick.Add(OnBuyLevelButtonClick);
        RefreshUI(record, score);
    }

    public void RefreshUI(UserBattlepass record, int score)
    {
        var isReached = score >= _dBattlepassLevel.ScoreRequired;
        TopBar.SetActive(isReached);
        // On the last level, next is the level itself, so both halves of the line light up
        // together.
        BottomBar.SetActive(score >= _dNextBattlepassLevel.ScoreRequired);
        // Only the next level to be reached is on offer. With thresholds of 100, 200 and 300 and a
        // score of 150, the row for 200 sells and the row for 300 does not, as 200 is not reached.
        // The first level is its own predecessor, so it is never sold.
        BuyLevelContainer.SetActive(SellsLevels && !isReached && score >= _dPrevBattlepassLevel.ScoreRequired);
        LockedOverlay.SetActive(!isReached);
        ShowTrack(_freeRewardButtons, record.FreeRewardsClaimed, isReached);
        ShowTrack(_paidRewardButtons, record.PaidRewardsClaimed, isReached && record.Paid);
    }

    private List<UIRewardClaimButton> CreateButtons(string rewardText, Transform container, Action claimCallback) =>
        ResourceStruct
            .ParseResourceString(rewardText)
            .ConvertAll(reward =>
            {
                var button = RewardClaimButtonPrefab.Clone(container);
                button.Init(reward, claimCallback);
                return button;
            });

    private void ShowTrack(List<UIRewardClaimButton> buttons, IReadOnlyList<int> claimedLevels, bool isOpen)
    {
        // Claimed is tested first, so a claimed reward keeps that status even if its track is not
        // open.
        var status =
            claimedLevels.Contains(_dBattlepassLevel.LevelId) ? EnumAchievementStatus.Claimed
            : isOpen ? EnumAchievementStatus.Completed
            : EnumAchievementStatus.Locked;
        buttons.ForEach(button => button.SetStatus(status));
    }

    private void OnBuyLevelButtonClick()
    {
        if (!SellsLevels)
            return;
        ButtonClickSfx.Play();
        if (PassPurchase.IsPossible(_dBattlepass, _dBattlepass.BuyScoreCost))
            PassPurchase.Confirm(
                "LOC_PNL_BATTLEPASS_BUY_LEVEL_PROMPT_TITLE",
                "LOC_PNL_BATTLEPASS_BUY_LEVEL_PROMPT",
                OnBuyLevelConfirmYes
            );
    }

    /// <summary>The reward is an item that the season's score quest counts.</summary>
    private void OnBuyLevelConfirmYes()
    {
        // Asked again, because the resources may have changed while the prompt was open.
        if (!PassPurchase.IsPossible(_dBattlepass, _dBattlepass.BuyScoreCost))
            return;
        // The cost is taken before the reward is granted. Neither step redraws the row here; that
        // takes another RefreshUI.
        ResourceStruct.ConsumeResources(_dBattlepass.BuyScoreCost);
        Grants.Of(_dBattlepass.BuyScoreReward);
    }
}
