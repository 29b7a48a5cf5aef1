/*
 * Switches between quest pages, one for each value of the enum TTab. A subclass maps each tab to
 * its page, button and red dot through PartsOf and says through HasRewards whether the dot is lit.
 * SwitchWindow hides the old page and shows the new one, while achievement events refresh all the
 * dots.
 */
using ProjectRuntime.Managers;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;
using ZunRuntime.Extensions.Click;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>A window of quest pages behind tab buttons. Its template must show the first tab as the current one.</summary>
public abstract class TabbedQuestPanel<TTab> : BasePanel
    where TTab : struct, Enum
{
    /// <summary>
    /// Starts as the enum's zero value without ShowTab being called for it, which is why the
    /// template has to show that tab already.
    /// </summary>
    private TTab _currentTab;

    public required Button CloseButton { get; init; }
    public required Sprite CurrentTabSprite { get; init; }
    public required Sprite TabSprite { get; init; }
    public AudioPlaybackInfo? TabPressedButtonSound { get; init; }

    protected static TTab[] Tabs => Enum.GetValues<TTab>();

    public void SwitchWindow(TTab tab)
    {
        // Stops a press on the open tab from hiding and showing its page again.
        if (tab.Equals(_currentTab))
            return;
        ShowTab(_currentTab, isCurrent: false);
        // The new tab is stored before it is shown, so the next switch knows which page to hide.
        ShowTab(_currentTab = tab, isCurrent: true);
    }

    protected abstract (Component Page, Button Button, SceneObject RedDot) PartsOf(TTab tab);

    protected abstract bool HasRewards(TTab tab);

    /// <summary>
    /// Within this class only the achievement event calls this, not OnCreate.
    /// </summary>
    protected void RefreshRedDots()
    {
        foreach (var tab in Tabs)
            PartsOf(tab).RedDot.SetActive(HasRewards(tab));
    }

    protected override void OnCreate()
    {
        // Each pass of the loop has its own tab variable, so each button keeps its own tab.
        foreach (var tab in Tabs)
            PartsOf(tab).Button.OnClick(() => OnTabButton(tab));
        CloseButton.OnClick(OnCloseButton);
        AchievementManager.Instance.OnAnyAchievementClaimableStatusChanged += RefreshRedDots;
    }

    protected override void OnDestroy() =>
        AchievementManager.Instance.OnAnyAchievementClaimableStatusChanged -= RefreshRedDots;

    private void ShowTab(TTab tab, bool isCurrent)
    {
        var (page, button, _) = PartsOf(tab);
        page.SetActive(isCurrent);
        button.ShowAsTab(isCurrent, CurrentTabSprite, TabSprite);
    }

    private void OnTabButton(TTab tab)
    {
        TabPressedButtonSound.Play();
        SwitchWindow(tab);
    }

    private void OnCloseButton()
    {
        TabPressedButtonSound.Play();
        Close();
    }
}
