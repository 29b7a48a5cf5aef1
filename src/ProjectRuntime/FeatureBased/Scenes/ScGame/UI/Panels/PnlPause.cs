/*
 * Runs the pause screen from opening to one of its two exits. OnCreate wires the buttons and tabs
 * and fills the world name and the wave row, and OnStart adds a card for each chosen perk; all of
 * it is read from BattleManager. Resume just closes the panel, while Home opens the defeat panel
 * with the result GiveUp and then closes. The pause is lifted in OnDestroy, so both exits share
 * that step. Once giving up has begun, _isLeavingScene makes the buttons and tabs ignore further
 * clicks.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Cards;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Managers;
using ProjectRuntime.Managers.Battle;
using ProjectRuntime.Managers.Hud;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;
using ZunRuntime.Extensions.Click;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Panels;

/// <summary>The pause screen: the battle so far on one tab, the settings on the other. Closing it lifts the pause.</summary>
public sealed class PnlPause : BasePanel
{
    /// <summary>
    /// Set when the player gives up and never cleared, since the panel is on its way out from then
    /// on.
    /// </summary>
    private bool _isLeavingScene;

    public required Button HomeButton { get; init; }
    public required Button ResumeButton { get; init; }
    public required SceneObject BottomButtonGroup { get; init; }
    public AudioPlaybackInfo? ButtonClickSound { get; init; }

    // The wording of a confirmation. The panel asks for none: giving up takes effect at once.
    public string QuitPromptTitle { get; init; } = "Are you sure?";
    public string QuitPrompt { get; init; } = "You will lose any progress made for this mission.";
    public string QuitPromptYesText { get; init; } = "Continue";
    public string QuitPromptNoText { get; init; } = "Give up";

    public required Toggle StatsToggle { get; init; }
    public required Toggle SettingsToggle { get; init; }
    public required Image StatsTabImage { get; init; }
    public required Image SettingsTabImage { get; init; }
    public required SceneObject StatsPanelObject { get; init; }
    public required SceneObject SettingsPanelObject { get; init; }
    public required Sprite ActiveTabSprite { get; init; }
    public required Sprite InactiveTabSprite { get; init; }

    public required Label WorldNameTMP { get; init; }
    public required List<Label> WaveNumberTMPs { get; init; }
    public required List<SceneObject> WaveNumberTicks { get; init; }
    public required List<SceneObject> CurrentWaveObjects { get; init; }
    public required UiRect PerkContainerRT { get; init; }
    public required UIPerkDisplayFrame PerkDisplayFramePrefab { get; init; }

    protected override void OnCreate()
    {
        base.OnCreate();
        HomeButton.OnClickAsync(OnHomeBtnClick);
        ResumeButton.OnClick.Add(OnResumeBtnClick);
        StatsToggle.OnClick(OnStatsToggleClick);
        SettingsToggle.OnClick(OnSettingsToggleClick);
        // The event reports later language changes only, so the first text is set by a direct
        // call.
        OnLocalizationChanged();
        LocalizationManager.Instance.OnLocalizationChanged += OnLocalizationChanged;
        PlayerHudManager.Instance.TopHUDCanvas.OverrideSorting = false;
        ShowWaveRow();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // OfType drops the nulls, so an id without perk data gets no card instead of failing in
        // Init.
        foreach (var perk in BattleManager.Instance.ChosenPerkIds.Select(DPerk.GetDataById).OfType<PerkData>())
        {
            PerkDisplayFramePrefab.Clone(PerkContainerRT).Init(perk);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The battle and the HUD may be gone before the panel when the whole scene is torn down,
        // hence OrNull on both.
        BattleManager.Instance.OrNull()?.ResumeGame(BattleManager.PauseType.PnlPause);
        PlayerHudManager.Instance.OrNull()?.TopHUDCanvas.OverrideSorting = false;
        LocalizationManager.Instance.OnLocalizationChanged -= OnLocalizationChanged;
    }

    /// <summary>Shows the block of five waves that holds the current one.</summary>
    private void ShowWaveRow()
    {
        var current = BattleManager.Instance.CurrentWave;
        var first = PnlHome.FirstShownWave(current);
        // The three lists are read with one index, so the markers and ticks need an entry for each
        // label. With current at 7 and first at 6, wave 6 shows only its tick, wave 7 its number
        // and the marker, and waves 8 to 10 only their numbers.
        foreach (var (i, number) in WaveNumberTMPs.Index())
        {
            var wave = first + i;
            number.Text = $"{wave}";
            number.SetActive(wave >= current);
            CurrentWaveObjects[i].SetActive(wave == current);
            WaveNumberTicks[i].SetActive(wave < current);
        }
    }

    private void OnLocalizationChanged()
    {
        var texts = LocalizationManager.Instance;
        var battle = BattleManager.Instance;
        if (battle.MissionType == MissionType.MainChapter)
        {
            // World names may carry a line break; the title here is kept on one line.
            WorldNameTMP.Text = texts[battle.CurrentWorldData.Name].Replace("<br>", " ");
        }
        else
        {
            Log.Error($"Unknown mission type {battle.MissionType}");
            WorldNameTMP.Text = "";
        }
    }

    private Task OnHomeBtnClick()
    {
        if (!_isLeavingScene)
        {
            OnGiveUpPromptYes();
        }

        // The work is synchronous; the finished task only satisfies the async click handler.
        return Task.CompletedTask;
    }

    private void OnGiveUpPromptYes()
    {
        // Set before anything else, so that a click arriving while the panel closes cannot open a
        // second defeat panel.
        _isLeavingScene = true;
        BattleManager.Instance.ShowDefeatPanel(BattleResult.GiveUp).Forget();
        Close();
    }

    private void OnResumeBtnClick()
    {
        if (!_isLeavingScene)
        {
            ButtonClickSound.PlayUnscaled().Forget();
            Close();
        }
    }

    /// <summary>
    /// isOn is not read: a click on a tab header shows that tab, whatever state the toggle reports.
    /// </summary>
    private void OnStatsToggleClick(bool isOn) => ShowTab(StatsTabImage, StatsPanelObject);

    private void OnSettingsToggleClick(bool isOn) => ShowTab(SettingsTabImage, SettingsPanelObject);

    private void ShowTab(Image header, SceneObject body)
    {
        if (_isLeavingScene)
        {
            return;
        }

        ButtonClickSound.PlayUnscaled().Forget();
        // Both headers are reset first and the chosen one is set after, so exactly one ends up
        // active. The same method therefore serves either tab.
        StatsTabImage.Sprite = SettingsTabImage.Sprite = InactiveTabSprite;
        header.Sprite = ActiveTabSprite;
        StatsPanelObject.SetActive(body == StatsPanelObject);
        SettingsPanelObject.SetActive(body == SettingsPanelObject);
        // Each call moves its object to the end, so the order finishes as page, header, bottom
        // buttons. Swapping these calls changes which of them lies last.
        body.Transform.SetAsLastSibling();
        header.Transform.SetAsLastSibling();
        BottomButtonGroup.Transform.SetAsLastSibling();
    }
}
