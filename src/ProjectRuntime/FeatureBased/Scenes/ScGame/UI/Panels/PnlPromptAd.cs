/*
 * Shows a reward and offers it for watching an ad. The opener calls one of the two Init methods,
 * which differ only in how the reward is pictured and then share Show for the texts, callbacks and
 * buttons. A watched ad runs the success callback and closes the panel; the close button runs the
 * failure callback and closes it. The analytics id given at the start serves both the report of
 * the offer and the ad itself.
 */
using ProjectRuntime.Core;
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Managers;
using ProjectRuntime.Sdk;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Panels;

/// <summary>Asks the player to watch an ad for a reward. Its title and prompt come already translated.</summary>
public sealed class PnlPromptAd : BasePanel
{
    /// <summary>
    /// Height of one row of a weapon's shape.
    /// </summary>
    private const float BagCellSize = 100;

    private Action? _successCallback;
    private Action? _failedCallback;
    private string _analyticsId = "";

    public required Label TitleTMP { get; init; }
    public required Label PromptTMP { get; init; }
    public required SceneObject WindowBackground { get; init; }
    public required Button WatchAdButton { get; init; }
    public required Button CloseButton { get; init; }
    public required Image RewardImage { get; init; }
    public required LayoutElement BagSlotContainerLayoutElement { get; init; }
    public required UiRect BagSlotContainerRT { get; init; }

    public void InitWithImage(
        string title,
        string prompt,
        string imagePath,
        string analyticsId,
        Action? successCallback,
        Action? failedCallback
    )
    {
        RewardImage.SetActive(true);
        BagSlotContainerRT.SetActive(false);
        CommonUtil.UpdateSprite(RewardImage, imagePath);
        // Must follow the sprite change, as the size is taken from the sprite now set.
        RewardImage.SetNativeSize();
        Show(title, prompt, analyticsId, successCallback, failedCallback);
    }

    public void InitWithWeaponId(
        string title,
        string prompt,
        string weaponId,
        int level,
        string analyticsId,
        Action? successCallback,
        Action? failedCallback
    )
    {
        RewardImage.SetActive(false);
        BagSlotContainerRT.SetActive(true);
        // An unknown weapon, or one whose shape is unknown, leaves shape null; the slot area then
        // gets height 0 and the prompt still opens. A shape two rows high gives 200.
        var shape = DBackpackItem.GetDataById(weaponId) is { } item
            ? DWeaponShapes.GetDataById(item.BackpackShapeId)
            : null;
        BagSlotContainerLayoutElement.PreferredHeight = BagCellSize * (shape?.WeaponShape.Height ?? 0);
        Show(title, prompt, analyticsId, successCallback, failedCallback);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Hidden until Show has filled in the texts, so no placeholder is seen.
        WindowBackground.SetActive(false);
    }

    private void Show(string title, string prompt, string analyticsId, Action? onSuccess, Action? onFailure)
    {
        // The id and callbacks are stored before the buttons are wired, because the handlers read
        // them.
        _analyticsId = analyticsId;
        _successCallback = onSuccess;
        _failedCallback = onFailure;
        this.Listen(WatchAdButton, OnWatchAdButton);
        this.Listen(CloseButton, OnCloseButton);
        TitleTMP.Text = title;
        PromptTMP.Text = prompt;
        WindowBackground.SetActive(true);
        // Without a live SDK object the offer is not reported, but the panel works the same. The
        // report includes whether an ad was ready at that moment.
        if (QmSdkDelegate.Instance.IsAlive())
        {
            AnalyticsManager.Instance.TraceAdIconShow(analyticsId, QmSdkDelegate.Instance.HasAdLoaded());
        }
    }

    private void OnWatchAdButton()
    {
        SoundManager.Instance.PlaySfxButtonDefault();
        // Only success is handled here. _failedCallback is not passed on, so an ad that is not
        // completed leaves the prompt open for another try or for the close button.
        PnlFakeAd.TryShowAd(_analyticsId, OnWatchAdSuccess, null).Forget();
    }

    private void OnWatchAdSuccess()
    {
        // The callback runs while the panel is still open, and Close follows. Either callback may
        // be null.
        _successCallback?.Invoke();
        Close();
    }

    private void OnCloseButton()
    {
        SoundManager.Instance.PlaySfxButtonDefault();
        _failedCallback?.Invoke();
        Close();
    }
}
