/*
 * Holds the picks for a gear merge and carries the merge out. Icons change the picks through
 * SetMainGear, SetSacrifice and RemoveSacrifice, and each change ends in RefreshUI, which redraws
 * the outcome and the grid and decides which merge button shows. State is derived from the number
 * of picks, so the two cannot drift apart. Merging by hand and quick merging both go through
 * Merge, which applies the merges, clears the picks and shows the results.
 */
using System.Collections.ObjectModel;
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The popup in which three copies of a gear are merged, picked by hand or all at once.</summary>
public sealed partial class PnlMergeGear : BasePanel
{
    /// <summary>The main gear, then its material in the order chosen.</summary>
    private readonly List<UserGear> _picked = [];

    /// <summary>
    /// Raised after the merges have been applied and the picks cleared.
    /// </summary>
    public event Action? OnQuickMergeButtonPressed;

    /// <summary>Each value is the number of gears picked.</summary>
    public enum MergeState
    {
        /// <summary>
        /// State casts the pick count straight to this enum, so the numbers must keep matching the
        /// count.
        /// </summary>
        Default = 0,
        MergeBaseSelected = 1,
        MergeOneSacrificeSelected = 2,
        MergeTwoSacrificeSelected = 3,
    }

    public static PnlMergeGear Instance
    {
        get => Runtime.Current.Held<PnlMergeGear>()!;
        private set => Runtime.Current.Hold(value);
    }

    public required Button MergeButton { get; init; }
    public required Button QuickMergeButton { get; init; }
    public required Button CloseButton { get; init; }
    public AudioPlaybackInfo? PressButtonSound { get; init; }

    public MergeState State => (MergeState)_picked.Count;

    private static UserSaveDataManager Profile => UserSaveDataManager.Instance;
    private static LocalizationManager Texts => LocalizationManager.Instance;

    /// <summary>What the grid and the outcome show of <see cref="_picked"/>.</summary>
    private ReadOnlyCollection<UserGear> Picked => field ??= _picked.AsReadOnly();

    /// <summary>
    /// Looked up on each read, so it follows the picks. Null when nothing is picked or the gear has
    /// no data row.
    /// </summary>
    private GearData? MainRow => _picked.Count > 0 ? DGear.GetDataById(_picked[0].GearId) : null;

    public void SetMainGear(string guid, string gearId)
    {
        GearScrollRect.VerticalPosition = 1;
        // Any earlier main gear and its material are dropped, so the state is MergeBaseSelected
        // afterwards.
        _picked.Clear();
        _picked.Add(new UserGear(guid, gearId));
        RefreshUI();
    }

    public void SetSacrifice(string guid)
    {
        if (State is MergeState.MergeBaseSelected or MergeState.MergeOneSacrificeSelected)
            _picked.Add(_picked[0] with { GUID = guid });
        else
            Log.Error($"Should not be able to set sacrifice with state {State}");
        RefreshUI();
    }

    public void RemoveSacrifice(string guid)
    {
        var index = _picked.FindIndex(gear => gear.GUID == guid);
        // Index 0 is the main gear and -1 means not found, and both are refused. When the first of
        // two sacrifices goes, the second moves from index 2 to 1 and so into the first slot.
        if (index > 0)
            _picked.RemoveAt(index);
        else
            Log.Error("Trying to remove a sacrifice that doesn't exist with guid: " + guid);
        RefreshUI();
    }

    public void ResetMerge()
    {
        _picked.Clear();
        RefreshUI();
    }

    public void RefreshUI()
    {
        RefreshOutcomeTexts();
        RefreshMergeArea();
        // Has to come before the next line, because it fills the set that HasMergeableGears reads.
        RefreshFilteredGears();
        QuickMergeButton.SetActive(State == MergeState.Default && HasMergeableGears);
        MergeButton.SetActive(State == MergeState.MergeTwoSacrificeSelected);
    }

    public void OnMergeGearButtonClick()
    {
        // Matches exactly three picks; with fewer, the press does nothing.
        if (_picked is [var main, var first, var second])
            Merge([new GearMerge(main, first.GUID, second.GUID)]);
    }

    /// <summary>Ignores the filter.</summary>
    public void OnQuickMergeButtonClick()
    {
        Merge(GearMerge.FindAll());
        OnQuickMergeButtonPressed?.Invoke();
    }

    public void OnCloseButtonClick()
    {
        PressButtonSound.Play();
        // The equipment panel may not be open. If it is, its gear page is redrawn to show what was
        // merged here.
        PnlEquip.Instance.OrNull()?.PnlGear.RefreshUI();
        Close();
    }

    public void DisableForTutorial() => EnableControls(false);

    public void EnableAfterTutorial()
    {
        EnableControls(true);
        // Redraws after the controls are switched back on, so the buttons shown fit the current
        // picks.
        RefreshUI();
    }

    public void EnableQuickMergeButton(bool isEnabled) => QuickMergeButton.Enabled = isEnabled;

    protected override void OnCreate()
    {
        // Claimed before the first RefreshUI, so the panel can already be reached through Instance
        // while it draws.
        Instance = SceneSingleton.Claim(Instance, this, "There are 2 or more PnlMergeGear in the scene");
        this.Listen(MergeButton, OnMergeGearButtonClick);
        this.Listen(QuickMergeButton, OnQuickMergeButtonClick);
        this.Listen(CloseButton, OnCloseButtonClick);
        this.Listen(ExpandFilterButton, OnExpandFilterButtonClick);
        foreach (var filter in FilterButtons)
            this.Listen(filter.Button, () => OnGearFilterButtonClick(filter.Type));

        RefreshUI();
        // Only the outcome texts are refreshed on a change of language; the grid is not rebuilt
        // for it.
        Texts.OnLocalizationChanged += RefreshOutcomeTexts;
    }

    protected override void OnDestroy()
    {
        Instance = SceneSingleton.Release(Instance, this);
        Texts.OnLocalizationChanged -= RefreshOutcomeTexts;
    }

    private void Merge(List<GearMerge> merges)
    {
        PressButtonSound.Play();
        // Applied before the reset, so that the refresh in ResetMerge reads the gear as it is
        // after the merge and no consumed copy stays picked.
        var results = GearMerge.Apply(merges);
        ResetMerge();
        PnlRewards.Show(results).Forget();
    }

    private void EnableControls(bool isEnabled)
    {
        GearScrollRect.Enabled = isEnabled;
        // This sets Enabled and leaves visibility to RefreshUI. The filter buttons are not in the
        // list, but the one that opens them is.
        foreach (var button in (Button[])[MergeButton, QuickMergeButton, ExpandFilterButton, CloseButton])
            button.Enabled = isEnabled;
        EnableIcons(isEnabled);
    }
}
