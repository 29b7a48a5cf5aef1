/*
 * Drives the player's health bar and its white trail, the bar shared by wave and boss, and the
 * experience, silver and pickup counts. SetupPlayerHpBar and SetupBossHpBar subscribe to a unit's
 * events, which then move the fills, while SetupCurrentWaveTotalEnemyHpBar measures the same
 * BossHpBar against the spawner. A hit on the player is noted in _trail, and TrailPlayerHealth has
 * to run frame by frame for the white fill to follow. Silver changes arrive in OnSilverChanged,
 * which compares them with the count last shown.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Hud;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Tweens;
using Velmora.Engine.Ui;

namespace ProjectRuntime.Managers.Hud;

public sealed partial class PlayerHudManager
{
    /// <summary>
    /// Used without ever being assigned, so it is a struct worked on in place. Made readonly, it
    /// could have NoteHit and Follow work on copies and lose what was noted.
    /// </summary>
    private WhiteFillTrail _trail;

    public required SceneObject PlayerHpBarParent { get; init; }
    public required Image WhiteFillImage { get; init; }
    public required Image PlayerHpBar { get; init; }

    /// <summary>Seconds that the white fill lingers after a hit.</summary>
    public float WhiteFillDelay { get; init; } = 0.2f;

    /// <summary>Full bars per second at which it then falls.</summary>
    public float WhiteFillSpeed { get; init; } = 2;

    /// <summary>The wave's health bar, which the units keep current as they take damage.</summary>
    public required Image BossHpBar { get; init; }
    public required SceneObject BossHpBarParent { get; init; }
    public required SceneObject BossObjectivesUI { get; init; }
    public required Image BossObjectiveFillUI { get; init; }
    public required SceneObject TextObjectiveParent { get; init; }

    public required Slider PlayerExpSlider { get; init; }
    public required Label PlayerLevelText { get; init; }
    public required Label SilverGainedTMP { get; init; }

    /// <summary>Beside the silver counter, "+10" as silver comes in, so that the count shows what it counts.</summary>
    public Label? SilverGainTMP { get; init; }

    /// <summary>Seconds for which the gain beside the counter shows before it has faded.</summary>
    public float SilverGainSeconds { get; init; } = 1.2f;

    /// <summary>
    /// Null until silver is first reported, so that the first count, whatever its size, is not
    /// shown as a gain.
    /// </summary>
    private int? _silverShown;

    public required SceneObject DebugPowerUpCountObject { get; init; }
    public required Label HealthPotionDropText { get; init; }
    public required Label MagnetDropText { get; init; }

    public void SetupPlayerHpBar(PlayerUnit playerUnit)
    {
        PlayerHpBar.FillAmount = WhiteFillImage.FillAmount = 1;
        // Gains and losses have handlers of their own, because only a loss starts the white trail.
        playerUnit.OnHealthInc += OnPlayerHealthChanged;
        playerUnit.OnHealthDec += OnPlayerHealthDropped;
        PlayerHpBarParent.SetActive(true);
    }

    public void OnPlayerHealthChanged(BattleUnit playerUnit, float hp) =>
        PlayerHpBar.FillAmount = WhiteFillTrail.Ratio(hp, playerUnit.GetMaxHp());

    public void TogglePlayerHealthBar(bool toggle) => PlayerUnit.Instance.HealthBar.OrNull()?.SetActive(toggle);

    public void SetupConditionalUI()
    {
        if (BattleManager.Instance.CurrentWaveWinCondition == WaveWinCondition.KILL_ALL_ENEMIES)
        {
            HideObjectives();
        }

        // Brings the bar to the unit's present health, which the full bar set by SetupPlayerHpBar
        // need not match.
        OnPlayerHealthChanged(PlayerUnit.Instance, PlayerUnit.Instance.CurrentHp);
    }

    public void SetupCurrentWaveTotalEnemyHpBar()
    {
        var spawner = SpawnManager.Instance;
        BossHpBar.FillAmount = WhiteFillTrail.Ratio(spawner.RemainingHpForCurrentWave, spawner.TotalHpForCurrentWave);
        BossHpBarParent.SetActive(true);
    }

    /// <summary>Turns the wave's bar into the bar of a single boss.</summary>
    public void SetupBossHpBar(BattleUnit bossUnit)
    {
        // Takes over the bar that otherwise shows the whole wave; OnBossDeath detaches both
        // handlers and hides it.
        BossHpBar.FillAmount = 1;
        bossUnit.OnHealthDec += OnBossTakeDamage;
        bossUnit.OnUnitDeath += OnBossDeath;
        BossHpBarParent.SetActive(true);
    }

    public void UpdateBossObjectiveFillAmount(float currentTime, float maxTime) =>
        BossObjectiveFillUI.FillAmount = currentTime / maxTime;

    public void UpdateExpInfo(int currentExp, int nextLevelExp, int playerLevel)
    {
        // The maximum goes first, so that the new experience is set against the range of the new
        // level.
        PlayerExpSlider.MaxValue = nextLevelExp;
        PlayerExpSlider.Value = currentExp;
        PlayerLevelText.Text = $"{playerLevel}";
    }

    /// <summary>
    /// Adds to what the slider shows and leaves maximum and level alone; UpdateExpInfo sets all
    /// three outright.
    /// </summary>
    public void ExpValueChange(int value) => PlayerExpSlider.Value += value;

    public void UpdatePowerUpDropCount()
    {
        HealthPotionDropText.Text = $"{BattleManager.Instance.GetPowerupCount("HEALTH_POTION")}";
        MagnetDropText.Text = $"{BattleManager.Instance.GetPowerupCount("MAGNET")}";
    }

    private void OnSilverChanged()
    {
        var silver = BattleManager.Instance.SilverGained;
        SilverGainedTMP.Text = $"{silver}";
        // With 40 shown, a count of 50 brings up "+10". A lower or equal count shows no gain, yet
        // still becomes the base for the next comparison.
        if (_silverShown is { } before && silver > before)
            ShowSilverGain(silver - before);
        _silverShown = silver;
    }

    private void ShowSilverGain(int gain)
    {
        if (SilverGainTMP is null)
            return;
        // An earlier fade must end first, or it would go on writing its own alpha over the new
        // gain.
        SilverGainTMP.KillTweens();
        SilverGainTMP.Text = $"+{gain}";
        SilverGainTMP.SetActive(true);
        // InQuad fades slowly at first: at half the time the alpha is still 0.75. The tween is
        // tied to the label, which lets KillTweens there stop it.
        Tween
            .To(1f, 0f, SilverGainSeconds, alpha => SilverGainTMP.Color = SilverGainTMP.Color.WithAlpha(alpha))
            .Ease(Ease.InQuad)
            .On(SilverGainTMP);
    }

    /// <summary>
    /// From the day on which a wave is announced, its bar stands full, as the wave's convoy is still all to come; the
    /// night that sends it in measures it again.
    /// </summary>
    private void ShowComingWaveAtFullStrength() => BossHpBar.FillAmount = 1;

    private void OnPlayerHealthDropped(BattleUnit playerUnit, float hp)
    {
        // Noted before the red bar moves, while its fill still shows the health from before the
        // hit.
        _trail.NoteHit(PlayerHpBar, WhiteFillImage, WhiteFillDelay);
        OnPlayerHealthChanged(playerUnit, hp);
    }

    private void TrailPlayerHealth()
    {
        // Nothing trails while the bar is hidden or there is no player unit. The target is worked
        // out anew from the unit, so healing during the fall counts too.
        if (PlayerHpBarParent.IsActiveSelf && PlayerUnit.Instance.OrNull() is { } player)
        {
            _trail.Follow(WhiteFillImage, WhiteFillTrail.Ratio(player.CurrentHp, player.GetMaxHp()), WhiteFillSpeed);
        }
    }

    /// <summary>
    /// A boss with 300 of 1200 health left gives a fill of 0.25.
    /// </summary>
    private void OnBossTakeDamage(BattleUnit bossUnit, float hp) => BossHpBar.FillAmount = hp / bossUnit.GetMaxHp();

    private void OnBossDeath(BattleUnit bossUnit)
    {
        // Detached so that this unit can no longer move a bar which the next wave or boss will
        // use.
        bossUnit.OnHealthDec -= OnBossTakeDamage;
        bossUnit.OnUnitDeath -= OnBossDeath;
        BossHpBarParent.SetActive(false);
    }

    private void HideObjectives()
    {
        BossObjectivesUI.SetActive(false);
        TextObjectiveParent.SetActive(false);
    }
}
