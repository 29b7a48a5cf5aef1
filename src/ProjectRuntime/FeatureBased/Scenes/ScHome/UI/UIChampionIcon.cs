/*
 * Draws one champion's level, selection mark and red dot, and reports taps to the champion page.
 * Init must come first: it stores the champion and the page, and subscribes to the save data's
 * events so that the icon redraws itself until OnDestroy unsubscribes. Those events do not cover a
 * change of selection, which needs a call of RefreshUI.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;
using ZunRuntime.Extensions.Click;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>One champion's portrait on the champion page.</summary>
public sealed class UIChampionIcon : UiComponent
{
    private ChampionData _dChampion = null!;
    private PnlChampion _pnlChampion = null!;

    public required Button Button { get; init; }
    public required Image IconImage { get; init; }
    public required SceneObject SelectedSignal { get; init; }

    /// <summary>Shown for an owned champion only.</summary>
    public required SceneObject LevelDisplayObject { get; init; }
    public required Label LevelTMP { get; init; }
    public AudioPlaybackInfo? ButtonClickSound { get; init; }
    public required SceneObject RedDot { get; init; }

    private static UserSaveDataManager Profile => UserSaveDataManager.Instance;

    public void Init(ChampionData dChampion, PnlChampion pnlChampion)
    {
        (_dChampion, _pnlChampion) = (dChampion, pnlChampion);
        Profile.OnUserItemModified += OnUserItemModified;
        Profile.OnUserChampionModified += OnUserChampionModified;
        CommonUtil.UpdateSprite(IconImage, dChampion.Icon);
        Button.OnClick(OnButtonClick);
        RefreshUI();
    }

    public void RefreshUI()
    {
        var owned = Profile.GetUserChampion(_dChampion.Id);
        SelectedSignal.SetActive(_pnlChampion.CurrentChampionId == _dChampion.Id);
        LevelDisplayObject.SetActive(owned is not null);
        // A missing champion turns into an empty text, so no old level number is left in the
        // label.
        LevelTMP.Text = $"{owned?.Level}";
        RedDot.SetActive(ShouldShowRedDot());
    }

    /// <summary>
    /// The pattern also fails on null, so a champion without progress data gets no dot.
    /// </summary>
    public bool ShouldShowRedDot() => ChampionProgress.Of(_dChampion.Id) is { CanImprove: true };

    public void OnButtonClick()
    {
        ButtonClickSound.Play();
        _pnlChampion.OnChampionIconSelected(_dChampion.Id);
    }

    protected override void OnDestroy()
    {
        // Without this, the manager's events would keep the destroyed icon in memory and go on
        // refreshing it.
        Profile.OnUserItemModified -= OnUserItemModified;
        Profile.OnUserChampionModified -= OnUserChampionModified;
    }

    /// <summary>
    /// The item's id is not compared, so a change to any item checks the red dot again.
    /// </summary>
    private void OnUserItemModified(string itemId) => RefreshUI();

    private void OnUserChampionModified(string championId)
    {
        if (championId == _dChampion.Id)
            RefreshUI();
    }
}
