/*
 * Keeps the tallies of one battle, which units, drops and panels read and change through the
 * manager, and raises events or refreshes the HUD when they move. Gaining experience only fills
 * the bar: a level is taken in a separate call, which CanPlayerLevelUp is there to allow or hold
 * back. A chosen perk is both recorded and applied to the car. Coins scattered on the road add
 * nothing to the silver balance by themselves; that changes only through IncSilver, DecSilver and
 * the restore of a saved battle.
 */
using ProjectRuntime.Core;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Battle.Collectables;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Floating;
using ProjectRuntime.Managers.Hud;
using Velmora.Engine.Navigation;
using Velmora.Engine.Physics;
using ZunRuntime.Application.Manager.Resource;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.Managers.Battle;

public sealed partial class BattleManager
{
    private const string SilverDropAddress = "collectables/silver_drop.prefab";
    private const float SilverSnapDistance = 2;

    /// <summary>
    /// Held in the hand-off state, which outlives a battle scene, so a subscriber stays attached
    /// until it removes itself. OnSilverChanged belongs to the one manager instead.
    /// </summary>
    public static Action? OnPerkAdded
    {
        get => State.OnPerkAdded;
        set => State.OnPerkAdded = value;
    }
    public event Action? OnSilverChanged;

    public AudioPlaybackInfo? SilverSfx { get; init; }

    /// <summary>The battle's level, experience and time played.</summary>
    private BattleProgress Progress { get; } = new();

    public int CurrentPlayerLevel => Progress.Level;

    /// <summary>In the order they were taken; a perk taken twice is listed twice.</summary>
    public List<string> ChosenPerkIds { get; } = [];
    public int PerkRefreshCount { get; set; }
    /// <summary>
    /// A balance that spending lowers, not a running total. Restoring a saved battle sets it
    /// without the event, so set-up raises OnSilverChanged afterwards.
    /// </summary>
    public int SilverGained { get; private set; }

    /// <summary>Drops lying on the road, by power-up id.</summary>
    public Dictionary<string, int> PowerupIdToNumberOfPowerups { get; } = [];

    public int MonstersKilled { get; set; }
    public int BossesKilled { get; set; }

    /// <summary>The kills that a resumed battle brought along, which its settlement does not credit.</summary>
    public int StartingMonstersKilled { get; private set; }
    public int StartingBossesKilled { get; private set; }

    /// <summary>Kills in the current wave.</summary>
    public int EnemiesKilled { get; set; }
    public int EnemiesToKill { get; set; }

    /// <summary>Revives in the whole battle, paid or by ad.</summary>
    public int ReviveCount { get; set; }

    /// <summary>Revives by ad in the current wave.</summary>
    public int WatchAdReviveCount { get; set; }
    public bool HasRevivedOnBossKilled { get; set; }
    public bool PauseSurviveForCountDown { get; set; }
    public bool HasVictoryCheated { get; set; }
    public bool IsEverythingInvulnerable { get; set; }
    public bool IsPlayerInvulnerable { get; set; }

    /// <summary>Adds experience. The level rises only through <see cref="LevelUp"/>.</summary>
    public void IncExp(int exp)
    {
        Progress.AddExp(exp);
        UpdateExpBar();
        UIExpDisplay.Instance.OrNull()?.ShowExpDisplay(exp);
    }

    public bool CanPlayerLevelUp()
    {
        // On the last wave the battle counts as decided whenever no boss is standing, and
        // experience then no longer brings a level.
        var isBattleDecided = IsLastWave && Spawner.BossEnemyCount <= 0;
        return !isBattleDecided
            && Progress.HasExpForNextLevel
            && !HasMaxPerks()
            && BattleNightPhase != BattleNightPhase.Dialogue;
    }

    /// <summary>
    /// Repeats count towards the total: with two perks of MaxCount 3 and 2, this turns true at five
    /// entries in ChosenPerkIds.
    /// </summary>
    public bool HasMaxPerks() => DPerk.GetAllData().Data.Sum(perk => perk.MaxCount) == ChosenPerkIds.Count;

    /// <summary>Raises one level and keeps the surplus experience.</summary>
    public void LevelUp()
    {
        Progress.LevelUp();
        UpdateExpBar();
    }

    /// <summary>
    /// Also replays the perks of a resumed battle one by one, which rebuilds both the list and the
    /// car's effects. The car must be initialised first, since the effects are added to it.
    /// </summary>
    public void RegisterPerk(PerkData dPerk)
    {
        ChosenPerkIds.Add(dPerk.PerkId);
        var skill = DSkill.GetDataById(dPerk.SkillId)
            ?? throw new KeyNotFoundException($"Skill {dPerk.SkillId} does not exist");
        foreach (var effect in DEffect.GetEffectDataList(skill.EffectIds))
        {
            Player.TryAddEffect(effect);
        }

        OnPerkAdded?.Invoke();
    }

    public void IncSilver(int amount, Transform? source)
    {
        if (amount <= 0)
        {
            Log.Error($"Tried to add {amount} silver");
            return;
        }

        if (SilverSfx is not null)
        {
            // Not awaited, so the balance and the event below do not wait for the sound.
            SoundManager.Instance.PlayAudioPlaybackInfoAsync(SilverSfx, false, Vector3.Zero, false).Forget();
        }

        SilverGained += amount;
        OnSilverChanged?.Invoke();
    }

    /// <summary>
    /// Refuses an overdraft whole: taking 30 from 20 leaves 20 and raises no event. Nothing is
    /// returned, so a caller that must know the outcome has to compare with SilverGained
    /// beforehand.
    /// </summary>
    public void DecSilver(int amount)
    {
        if (amount <= 0)
        {
            Log.Error($"Tried to deduct {amount} silver");
        }
        else if (amount > SilverGained)
        {
            Log.Error($"Tried to deduct {amount} silver but player only has {SilverGained}");
        }
        else
        {
            SilverGained -= amount;
            OnSilverChanged?.Invoke();
        }
    }

    /// <summary>Scatters coins on the road around a unit.</summary>
    public async Task DropSilver(int silver, BattleUnit unitThatDropped)
    {
        // Position and radius are read before the first await, because the unit may move or be
        // destroyed while coins are being fetched.
        var centre = unitThatDropped.Transform.Position;
        var radius = unitThatDropped.Get<CapsuleCollider>()?.Radius ?? 1;
        for (var i = 0; i < silver; i++)
        {
            var coin = await ResourcePool.FetchAsync<SilverDrop>(SilverDropAddress);
            // The battle can end during the fetch. A coin that arrives after that is destroyed,
            // and the remaining ones are not fetched.
            if (!this.IsAlive() || !coin.IsAlive())
            {
                coin.OrNull()?.Object.Destroy();
                return;
            }

            coin.Transform.SetParent(SilverContainer);
            coin.SetActive(true);
            // Dropping the height turns the sphere into a flat disc: a radius of 2 puts the coin
            // at most 2 from the centre, at the centre's own height.
            var candidate = centre + radius * Rng.InsideUnitSphere.WithY(0);
            // The coin goes to the point found on the navigation area within the snap distance, or
            // else to the candidate clamped to the playable area.
            coin.Transform.Position = NavArea.SamplePosition(candidate, SilverSnapDistance, out var onRoad)
                ? onRoad
                : WorldManager.Instance.ClampToPlayableArea(candidate);
            coin.Init();
        }
    }

    /// <summary>
    /// An id that was never counted reads as 0, which lets AddPowerupCount start from it without a
    /// separate insert.
    /// </summary>
    public int GetPowerupCount(string powerupId) => PowerupIdToNumberOfPowerups.GetValueOrDefault(powerupId);

    public void AddPowerupCount(string powerUpID, int number)
    {
        PowerupIdToNumberOfPowerups[powerUpID] = GetPowerupCount(powerUpID) + number;
        if (DGlobals.GetGlobals().ShowPowerUpDropCount)
        {
            Hud.OrNull()?.UpdatePowerUpDropCount();
        }
    }

    /// <summary>
    /// Goes through the adding path so that the drop count on the HUD is refreshed here too.
    /// </summary>
    public void DeductPowerupCount(string powerUpID, int number) => AddPowerupCount(powerUpID, -number);

    private void UpdateExpBar() => Hud.UpdateExpInfo(Progress.Exp, Progress.ExpToNextLevel, Progress.Level);
}
