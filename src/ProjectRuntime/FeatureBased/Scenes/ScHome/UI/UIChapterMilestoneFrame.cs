/*
 * Shows one wave of a world: its number, whether the player has reached it, and a chest if its
 * milestone has rewards. RefreshUI stores the wave and its rewards, then sets the tokens, the red
 * dot and the chest from the saved progress. A tap on a chest that can be claimed asks PnlHome to
 * claim all milestones, not just this one; otherwise it shows the rewards in a tooltip.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using ProjectRuntime.FeatureBased.Tooltip;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;
using ZunRuntime.Extensions.Click;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>One wave on the battle page's track, with the chest that it may hold.</summary>
public sealed class UIChapterMilestoneFrame : UiComponent
{
    private string _worldRewardId = "";
    private UserWorldProgress _wave;
    private List<ResourceStruct> _chapterWaveRewards = [];

    public required Button ClaimButton { get; init; }
    public required Label WaveNumberTMP { get; init; }
    public required UIChest UIChest { get; init; }
    public required SceneObject RedDot { get; init; }
    public Image? BGImage { get; init; }

    /// <summary>Marks the first wave that the player has yet to clear.</summary>
    public required SceneObject WaveProgressToken { get; init; }
    public required SceneObject WaveClearedToken { get; init; }

    /// <summary>
    /// Holds the answer of the last RefreshUI, whereas IsReached and IsClaimed read the save data
    /// at each use.
    /// </summary>
    public bool HasUnclaimedRewards { get; private set; }

    private static UserSaveDataManager Profile => UserSaveDataManager.Instance;

    private bool IsReached => Profile.GetUserWorldProgress() >= _wave;
    private bool IsClaimed => Profile.GetUserWorldRewardsClaimed().Contains(_worldRewardId);

    /// <param name="worldRewardId">Empty for a wave without a milestone.</param>
    public void RefreshUI(string worldRewardId, int worldNumber, int waveNumber, List<ResourceStruct> rewards)
    {
        (_worldRewardId, _wave, _chapterWaveRewards) = (worldRewardId, new(worldNumber, waveNumber), rewards);
        // Takes both an id and rewards; a milestone with an empty reward list shows no chest.
        var hasChest = worldRewardId.Length > 0 && rewards.Count > 0;
        HasUnclaimedRewards = hasChest && IsReached && !IsClaimed;

        WaveNumberTMP.Text = $"{waveNumber}";
        WaveClearedToken.SetActive(IsReached);
        WaveProgressToken.SetActive(_wave == NextWave());
        RedDot.SetActive(HasUnclaimedRewards);
        UIChest.SetActive(hasChest);
        if (hasChest)
            PoseChest();
    }

    public void PlayChestOpenAnimation() => UIChest.PlayOpeningAnimation();

    public void DisableForTutorial() => ClaimButton.Enabled = false;

    public void EnableAfterTutorial() => ClaimButton.Enabled = true;

    /// <summary>
    /// Attached here and not in RefreshUI, which may run many times on the same frame.
    /// </summary>
    protected override void OnCreate() => ClaimButton.OnClick(OnClaimButtonClick);

    /// <summary>
    /// After progress of world 3, wave 7, the next wave is world 3, wave 8. If world 3 is also the
    /// completed world, it is world 4, wave 1.
    /// </summary>
    private static UserWorldProgress NextWave()
    {
        var (world, wave) = Profile.GetUserWorldProgress();
        return Profile.GetUserWorldIdCompleted() == world ? new(world + 1, 1) : new(world, wave + 1);
    }

    private void PoseChest()
    {
        // A claimed wave is normally a reached one too, so this test has to come first or its
        // emptied chest would shake.
        if (IsClaimed)
            UIChest.PlayOpenAnimation();
        else if (IsReached)
            UIChest.PlayShakeAnimation();
        else
            UIChest.PlayDefaultAnimation();
    }

    private void OnClaimButtonClick()
    {
        if (PnlHome.Instance.IsBusy || _chapterWaveRewards.Count == 0)
            return;
        // Tests the live state and not HasUnclaimedRewards, so a tap after a claim shows the
        // tooltip even if the frame has not been refreshed yet.
        if (IsReached && !IsClaimed)
            PnlHome.Instance.ClaimAllChapterMilestones();
        else
            TooltipManager.Instance.ShowRewardListTooltip(
                _chapterWaveRewards,
                ClaimButton.Rect,
                TooltipAlignment.TopCenter
            );
    }
}
