/*
 * Holds a home tutorial's step until the player has acted on gear, a champion, a talent or a stat.
 * BeginWait picks a method here by the step's duration type, and the step ends when the returned
 * task does. Most methods find their popup or icon, lock what surrounds it, and pass a button, its
 * enabler and an event to Pressed, which frees the button until the event comes. A target that is
 * absent leaves as MissingTargetException, which OrGiveUp turns into a skipped step.
 * LockedGearDetails keeps its popup in a field, so that OnDisable can unlock it even if the
 * tutorial stops midway.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.FeatureBased.Tooltip;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;

namespace ProjectRuntime.Tutorial;

// The waits on gear, champions, talents and stats.
public sealed partial class TutorialHome
{
    /// <summary>The icon's name while it is waited for, so that a step can point at it.</summary>
    private const string FirstArmorIconName = "FirstArmorGearIcon";

    /// <summary>Lifts the overlay's canvas above that of the tooltips.</summary>
    private const int AboveTooltips = 100;

    /// <summary>Unlocked when the tutorial ends, in case no step has closed it.</summary>
    private PnlDetailedGear? _lockedGearDetails;

    /// <summary>
    /// Does nothing if no gear details were locked, or if the popup is gone by the time the
    /// tutorial is disabled.
    /// </summary>
    private void EnableLockedGearDetails() => _lockedGearDetails.OrNull()?.EnableAfterTutorial();

    /// <summary>
    /// Shared by the first armour icon and the weapon slot's icon. The lookup result may be null,
    /// and Existing then ends the step as one without a target.
    /// </summary>
    private async Task GearIconPressed(UIGearIcon? found)
    {
        var icon = Existing(found, "gear icon");
        await Pressed(
            icon.Button,
            isEnabled => icon.Button.Enabled = isEnabled,
            flag => icon.OnButtonPressed += flag.Set,
            flag => icon.OnButtonPressed -= flag.Set
        );
    }

    /// <summary>
    /// The icon is one of many in a list, so it borrows a fixed name for the length of the wait.
    /// The renaming has to come before RefreshOverlay, or a step that points at that name would
    /// find nothing when the overlay is laid out.
    /// </summary>
    private async Task FirstArmorPressed(TutorialHomeStepData step)
    {
        HideHints();
        PnlEquip.DisableForTutorial();
        var icon = Existing(PnlEquip.GetFirstArmorDisplayedGearIcon(), "armour icon");
        var ownName = icon.Name;
        icon.Object.Name = FirstArmorIconName;
        try
        {
            RefreshOverlay(step);
            await GearIconPressed(icon);
        }
        finally
        {
            // Runs after a press, a cancellation or a missing target alike, so that the borrowed
            // name does not stay on this icon and mislead a later lookup.
            icon.Object.Name = ownName;
        }
    }

    /// <summary>
    /// Needs an empty weapon slot as well as the popup. With all slots taken the step is skipped,
    /// and the popup, locked by then, is unlocked through the field when the tutorial is disabled.
    /// </summary>
    private async Task GearEquipped(TutorialHomeStepData step)
    {
        var popup = await LockedGearDetails(step);
        if (!Profile.GetFirstEmptyWeaponSlot(out _))
            throw new MissingTargetException("free slot");
        await Pressed(
            popup.EquipButton,
            popup.EnableEquipButton,
            flag => PnlDetailedGear.OnEquipButtonPressed += flag.Set,
            flag => PnlDetailedGear.OnEquipButtonPressed -= flag.Set
        );
    }

    /// <summary>
    /// The button belongs to the details popup, but the event that ends the wait is raised by
    /// PnlGear, so the popup's own events would not do here.
    /// </summary>
    private async Task GearUpgraded(TutorialHomeStepData step)
    {
        var popup = await LockedGearDetails(step);
        await Pressed(
            popup.UpgradeButton,
            popup.EnableUpgradeButton,
            flag => PnlGear.OnUpgradeButtonPressed += flag.Set,
            flag => PnlGear.OnUpgradeButtonPressed -= flag.Set
        );
    }

    /// <summary>
    /// Expects the popup to be open already: it is looked up once, without the patience that
    /// FindPopup grants, and its absence skips the step. Everything in it is locked before the
    /// close button alone is freed.
    /// </summary>
    private async Task GearDetailsClosed()
    {
        var popup = Existing(PanelManager.Instance.GetPanelInStack<PnlDetailedGear>(), nameof(PnlDetailedGear));
        popup.DisableForTutorial();
        await Pressed(
            popup.CloseButton,
            popup.EnableCloseButton,
            flag => PnlDetailedGear.OnCloseButtonPressed += flag.Set,
            flag => PnlDetailedGear.OnCloseButtonPressed -= flag.Set
        );
    }

    /// <summary>
    /// The order matters. Old hints go first, since the popup may take seconds to appear; the field
    /// is set before the lock, so that a lock can be undone from OnDisable; and the overlay is laid
    /// out last, when its targets exist.
    /// </summary>
    private async Task<PnlDetailedGear> LockedGearDetails(TutorialHomeStepData step)
    {
        HideHints();
        var popup = _lockedGearDetails = await FindPopup<PnlDetailedGear>();
        popup.DisableForTutorial();
        RefreshOverlay(step);
        return popup;
    }

    /// <summary>
    /// Ends on the press itself, not on the merge popup's arrival, which QuickMerged waits for on
    /// its own.
    /// </summary>
    private Task MergeOpened() =>
        Pressed(
            PnlEquip.PnlGear.MergeGearButton,
            PnlEquip.PnlGear.EnableMergeGearButton,
            flag => PnlGear.OnMergeGearButtonPressed += flag.Set,
            flag => PnlGear.OnMergeGearButtonPressed -= flag.Set
        );

    /// <summary>
    /// This popup is not remembered in a field as the gear details are, so it must be unlocked
    /// here, however the wait ends.
    /// </summary>
    private async Task QuickMerged()
    {
        var popup = await FindPopup<PnlMergeGear>();
        popup.DisableForTutorial();
        try
        {
            await Pressed(
                popup.QuickMergeButton,
                popup.EnableQuickMergeButton,
                flag => popup.OnQuickMergeButtonPressed += flag.Set,
                flag => popup.OnQuickMergeButtonPressed -= flag.Set
            );
        }
        finally
        {
            // The popup may have closed during the wait, in which case there is nothing left to
            // unlock.
            popup.OrNull()?.EnableAfterTutorial();
        }
    }

    /// <summary>
    /// Waits on the champion page's button. The upgrade popup has a button and an event of the same
    /// names, which ChampionLevelBought uses, so the two must not be swapped.
    /// </summary>
    private Task ChampionUpgradeOpened()
    {
        var page = PnlEquip.PnlChampion;
        return Pressed(
            page.LevelUpButton,
            page.EnableLevelUpButton,
            flag => page.OnLevelUpPressed += flag.Set,
            flag => page.OnLevelUpPressed -= flag.Set
        );
    }

    private Task ChampionLevelBought()
    {
        var popup = PnlEquip.PnlUpgradeChampion;
        return Pressed(
            popup.LevelUpButton,
            popup.EnableLevelUpButton,
            flag => popup.OnLevelUpPressed += flag.Set,
            flag => popup.OnLevelUpPressed -= flag.Set
        );
    }

    /// <summary>
    /// Uses the same popup as ChampionLevelBought, reached through PnlEquip and not through the
    /// panel stack, so no search with FindPopup comes first.
    /// </summary>
    private Task ChampionUpgradeClosed()
    {
        var popup = PnlEquip.PnlUpgradeChampion;
        return Pressed(
            popup.CloseButton,
            popup.EnableCloseButton,
            flag => popup.OnCloseButtonPressed += flag.Set,
            flag => popup.OnCloseButtonPressed -= flag.Set
        );
    }

    /// <summary>
    /// Ends when the node's tooltip opens, not on the bare press, because TalentBought goes on to
    /// work with that tooltip. After a success the tooltip is left held open, and TalentBought
    /// releases it.
    /// </summary>
    private async Task FirstTalentPressed(TutorialHomeStepData step)
    {
        var node = Existing(PnlTalents.GetFirstTalentTreePremiumTalent(), "first talent");
        RefreshOverlay(step);
        var tooltips = TooltipManager.Instance;
        try
        {
            await Pressed(
                node.ClickableArea,
                isEnabled => node.ClickableArea.Enabled = isEnabled,
                flag => node.OnTooltipOpened += flag.Set,
                flag => node.OnTooltipOpened -= flag.Set
            );
        }
        catch (OperationCanceledException)
        {
            // The node holds its tooltip open for the next step, which will now never come.
            tooltips.SkipCheckForClosingTooltips(false);
            // Rethrown so that the cancellation still reaches the caller; swallowed, it would look
            // like a talent that was pressed.
            throw;
        }
    }

    /// <summary>
    /// Keeps the tooltip from closing while the player is led to its unlock button, and gives up
    /// that hold in the finally block, whether the talent was bought, the wait was cancelled or
    /// nothing was for sale.
    /// </summary>
    private async Task TalentBought(TutorialHomeStepData step)
    {
        var tooltips = TooltipManager.Instance;
        HideHints();
        tooltips.SkipCheckForClosingTooltips(true);
        try
        {
            // While no tooltip is open the comparison is null == true, hence false, so a missing
            // tooltip and a button that cannot be pressed are waited out alike. After three
            // seconds either one skips the step.
            await Appeared(() => Tooltip()?.UnlockTalentButton.Interactable == true, "talent for sale");
            // The rise is relative to the current order: a canvas at 5 would go to 105. It comes
            // before the refresh, so the hints are laid out on an overlay that is already in
            // front.
            _pnlTutorial.OrNull()?.Require<Canvas>().SortingOrder += AboveTooltips;
            RefreshOverlay(step);
            await RaisedBy(
                Tooltip()!,
                flag => TalentUpgradeTooltip.OnTalentUnlockPressed += flag.Set,
                flag => TalentUpgradeTooltip.OnTalentUnlockPressed -= flag.Set
            );
        }
        finally
        {
            tooltips.SkipCheckForClosingTooltips(false);
        }

        // Looks in the stack at each call, since the tooltip may not be there yet when the wait
        // begins.
        TalentUpgradeTooltip? Tooltip() => tooltips.GetToolTipInStack<TalentUpgradeTooltip>();
    }

    /// <summary>Only health, defence and lifesteal announce a purchase.</summary>
    private async Task StatBought(StatUpgradeType stat)
    {
        // Pressed is not used here, so the button is not checked for being active or interactable:
        // it is enabled at once, and only the purchase event ends the wait.
        var page = PnlStatUpgrade;
        page.EnableButtonForTutorial(stat, true);
        // The throw for any other stat happens inside this async method, so it ends up in the
        // task, and OrGiveUp skips the step.
        await (
            stat switch
            {
                StatUpgradeType.MAX_HP => RaisedBy(
                    page,
                    flag => page.OnHpUpgraded += flag.Set,
                    flag => page.OnHpUpgraded -= flag.Set
                ),
                StatUpgradeType.DEF => RaisedBy(
                    page,
                    flag => page.OnDefenseUpgraded += flag.Set,
                    flag => page.OnDefenseUpgraded -= flag.Set
                ),
                StatUpgradeType.LIFESTEAL => RaisedBy(
                    page,
                    flag => page.OnLifestealUpgraded += flag.Set,
                    flag => page.OnLifestealUpgraded -= flag.Set
                ),
                _ => throw new MissingTargetException($"button for {stat}"),
            }
        );
        page.EnableButtonForTutorial(stat, false);
    }
}
