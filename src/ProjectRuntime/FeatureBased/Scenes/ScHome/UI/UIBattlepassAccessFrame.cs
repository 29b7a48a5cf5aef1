/*
 * Shows the first active season on the battle page and opens the battle pass panel when pressed.
 * Refresh looks the season up anew each time and either draws it or hides the frame, and Hide also
 * forgets the season. Pass and world progress events redraw at once, so that a hidden frame can
 * come back, while achievement events wait for the base class's late update.
 */
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The battle page's entry to the battle pass. It hides itself while there is no season to show.</summary>
public sealed class UIBattlepassAccessFrame : SeasonProgressFrame
{
    public required Button Button { get; init; }
    public required SceneObject RedDot { get; init; }
    public required Label BattlepassNameTMP { get; init; }
    public AudioPlaybackInfo? ButtonClickSfx { get; init; }

    public void DisableForTutorial() => Button.Enabled = false;

    public void EnableAfterTutorial() => Button.Enabled = true;

    public override void UpdateCountdown()
    {
        // Without a season the comparison with null is false, so the base method runs and hides
        // the countdown label.
        if (_dBattlepass?.GetTtl() < TimeSpan.Zero)
            Hide();
        else
            base.UpdateCountdown();
    }

    protected override void Refresh()
    {
        // Needs an unlocked pass, an active season, its levels and the player's record and score;
        // if one is missing, the frame hides. The checks run in order, as the later ones need the
        // season found before them.
        if (
            !Unlocks.IsMet(DGlobals.GetGlobals().BattlepassWorldRequirement)
            || DBattlepass.GetFirstActiveBattlepass() is not { } season
            || DBattlepassLevel.GetSortedListDataById(season.Id) is not { } levels
            || SeasonStanding.In(season) is not var (record, score)
        )
        {
            Hide();
            return;
        }
        (_dBattlepass, _dBattlepassLevels) = (season, levels);
        // Season and levels are stored by now, which the name label, ShowProgress and the
        // countdown rely on.
        SetActive(true);
        OnLocalizationChanged();
        ShowProgress(season, record, score);
        RewardFrame.ToggleTooltipWhenPressed(false);
        RedDot.SetActive(PnlBattlepass.ShouldShowRedDot(record));
    }

    /// <summary>At once, since a hidden frame gets no late update.</summary>
    protected override void OnUserBattlepassModified(string passId)
    {
        // A hidden frame has no season to compare with, so a change to any pass may be the one
        // that brings it back.
        if (_dBattlepass is null || _dBattlepass.Id == passId)
            RefreshUI();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Button.OnClick.Add(OnButtonClick);
        // Progress through the worlds can meet the requirement that Refresh checks first.
        UserSaveDataManager.Instance.OnUserWorldProgressModified += RefreshUI;
        LocalizationManager.Instance.OnLocalizationChanged += OnLocalizationChanged;
    }

    protected override void OnStart() => RefreshUI();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        UserSaveDataManager.Instance.OnUserWorldProgressModified -= RefreshUI;
        LocalizationManager.Instance.OnLocalizationChanged -= OnLocalizationChanged;
    }

    /// <summary>
    /// Forgetting the season makes the frame listen to every pass again and keeps a language change
    /// from writing a name.
    /// </summary>
    private void Hide()
    {
        (_dBattlepass, _dBattlepassLevels) = (null, []);
        SetActive(false);
    }

    private void OnButtonClick()
    {
        ButtonClickSfx.Play();
        PanelManager.Instance.ShowAsync<PnlBattlepass>().Forget();
    }

    private void OnLocalizationChanged()
    {
        // Also called by Refresh, so a new season gets its name without waiting for a language
        // change.
        if (_dBattlepass is not null)
            BattlepassNameTMP.Text = LocalizationManager.Instance[_dBattlepass.DisplayName];
    }
}
