/*
 * Closes a battle with its result screen. Init settles the battle once, and everything shown
 * afterwards comes from that settlement. If a rig was unlocked, its view comes first and OK leads
 * on to the rewards; otherwise the rewards show at once. From there OK fades out and goes home,
 * while Retry, offered only after a battle that was not won, prepares the same mission and loads
 * the scene again. Both exits pass through TryStartLeaving, so only one of them can run.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Managers;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;
using ZunRuntime.Extensions.Click;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Panels;

/// <summary>Ends every battle: settles it, shows the result and the rewards, and leads home or into a retry.</summary>
public sealed class PnlPostGame : BasePanel
{
    private const float FirstRewardDelay = 0.5f;
    private const float RewardInterval = 0.25f;
    private const float FadeSeconds = 1;

    /// <summary>
    /// Empty until Init assigns it; the reward methods rely on that.
    /// </summary>
    private BattleSettlement _settlement = null!;

    /// <summary>True only while the rig view of a first clear is showing.</summary>
    private bool _isFirstClear;
    private bool _isLeavingScene;

    public string RetryCostString { get; init; } = "{0}<sprite index=1>";

    public required SceneObject PanelParent { get; init; }
    public required UIRewardFrame RewardFramePrefab { get; init; }
    public required UiRect RewardContainerRT { get; init; }
    public required UiRect FirstClearRewardContainerRT { get; init; }
    public required SceneObject FirstClearRewardParentObj { get; init; }

    /// <summary>The heading and the grid of the waves' rewards, which a battle with none of them hides.</summary>
    public SceneObject? WaveRewardParentObj { get; init; }
    public required SceneObject RewardScrollView { get; init; }
    public required SceneObject VictoryHeader { get; init; }
    public required SceneObject DefeatHeader { get; init; }
    public required SceneObject PnlRigUnlockedObj { get; init; }
    public required Button OkButton { get; init; }
    public required Label NoRewardsAvailableText { get; init; }
    public required Button RetryButton { get; init; }
    public required Label RetryCostText { get; init; }
    public AudioPlaybackInfo? ButtonClickSound { get; init; }
    public AudioPlaybackInfo? VictorySound { get; init; }
    public AudioPlaybackInfo? DefeatSound { get; init; }

    public BattleResult Result { get; private set; }

    public void Init(BattleResult result)
    {
        Result = result;
        // Listeners are added on each call, and the battle is settled below, so Init must run only
        // once per panel.
        OkButton.OnClickAsync(OnOkButtonClick);
        RetryButton.OnClickAsync(OnRetryButtonClick);
        _settlement = BattleSettlement.Settle(BattleManager.Instance, result);

        var isWin = result == BattleResult.Win;
        DefeatHeader.SetActive(!isWin);
        RetryButton.SetActive(!isWin);
        // Only the first cost entry is shown, and an empty cost leaves the label blank.
        RetryCostText.Text = _settlement.Cost is [var cost, ..] ? string.Format(RetryCostString, cost.Count) : "";
        NoRewardsAvailableText.SetActive(_settlement is { FirstClearRewards: [], WaveRewards: [] });
        (isWin ? VictorySound : DefeatSound).PlayUnscaled().Forget();
        PanelParent.SetActive(true);
        // Comes last, since it reads Result and _settlement and may start the reward animation.
        SetupPnlRig(_settlement.UnlockedRig);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Keeps the unfilled panel out of sight until Init has set it up.
        PanelParent.SetActive(false);
    }

    /// <summary>Shows the rig view for a weapon or, without one, the rewards.</summary>
    private void SetupPnlRig(BackpackStatData? rig)
    {
        _isFirstClear = rig is not null;
        PnlRigUnlockedObj.SetActive(_isFirstClear);
        RewardScrollView.SetActive(!_isFirstClear);
        // The rig view hides the victory heading, which appears once this method runs again with
        // null. A defeat never shows it.
        VictoryHeader.SetActive(!_isFirstClear && Result == BattleResult.Win);
        if (rig is null)
        {
            DoRewardsAnimation();
        }
        else
        {
            PnlRigUnlockedObj.Require<PnlRigUnlocked>().Init(rig);
        }
    }

    private void DoRewardsAnimation()
    {
        FirstClearRewardParentObj.SetActive(_settlement.FirstClearRewards.Count > 0);
        WaveRewardParentObj?.SetActive(_settlement.WaveRewards.Count > 0);
        // One running delay is shared by both lists, so the wave rewards follow the first-clear
        // ones. With two first-clear rewards and one wave reward, the frames start at 0.5, 0.75
        // and 1 second.
        var delay = FirstRewardDelay;
        SpringIn(_settlement.FirstClearRewards, FirstClearRewardContainerRT);
        SpringIn(_settlement.WaveRewards, RewardContainerRT);

        void SpringIn(List<ResourceStruct> rewards, UiRect container)
        {
            foreach (var reward in rewards)
            {
                var frame = RewardFramePrefab.Clone(container);
                frame.Init(reward);
                // Not awaited: every frame waits out its own delay, and the loop goes on to the
                // next.
                frame.PlaySpawnInAnimation(delay).Forget();
                delay += RewardInterval;
            }
        }
    }

    private async Task OnOkButtonClick()
    {
        await ButtonClickSound.PlayUnscaled();
        // The panel may have been destroyed while the sound played. After a rig unlock, the first
        // press only swaps to the rewards, which clears _isFirstClear, and the next press leaves.
        if (_isFirstClear && this.IsAlive())
        {
            SetupPnlRig(null);
        }
        else if (TryStartLeaving())
        {
            // The screen is black before the cleanup starts, so the player does not see the battle
            // being taken down.
            await PanelManager.Instance.FadeToBlackAsync(FadeSeconds).WhileAlive(this);
            await BattleManager.Instance.LeaveScGameCleanup().WhileAlive(this);
            await ScGame.ReturnHome();
        }
    }

    private async Task OnRetryButtonClick()
    {
        await ButtonClickSound.PlayUnscaled();
        if (TryStartLeaving())
        {
            AchievementManager.Instance.AddWorldChallengeCount(1);
            // Must precede the scene load, so that the new scene finds a fresh battle prepared for
            // the same mission.
            BattleManager.PrepareFreshBattle(BattleManager.MissionIdToLoad);
            await BattleManager.Instance.LeaveScGameCleanup().WhileAlive(this);
            SceneManager.Instance.LoadSceneAsync<ScGame, object>().Forget();
        }
    }

    /// <summary>Of OK and Retry, only the one pressed first leaves the scene.</summary>
    private bool TryStartLeaving()
    {
        // Each handler awaits its sound first, so both can arrive here. The check and the set have
        // no await between them, which lets just the first one through. The flag is never cleared.
        if (_isLeavingScene || !this.IsAlive())
        {
            return false;
        }

        _isLeavingScene = true;
        return true;
    }
}
