/*
 * Stages weapons, enemy skills, explosions and pickups on a FiringRange and stops each at a chosen
 * moment. Gun and Skill build their scenes from a few values, while Explosions and Pickups have
 * stages of their own; all four go through OnRange, which names the picture and makes a new range
 * when the recipe runs. The seconds in the list are tuned to the effect's timing, so a change to a
 * weapon or skill may call for a new value.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.Managers.Battle;
using Velmora.Content.Effects;

namespace Playtest.Screens.Screenshots;

/// <summary>Each gun, enemy skill, explosion and pickup at its liveliest moment.</summary>
internal sealed class WeaponScreenshots : IScreenshotList
{
    /// <summary>
    /// Picture names have to differ, so a skill shown more than once takes a suffix. Range(2, 4)
    /// means four worlds from 2 on, that is 2 to 5; world 1 is the plain "BOSS_MORTAR" entry.
    /// </summary>
    public IEnumerable<Screenshot> Screenshots =>
        [
            Gun("minigun", 1.1f),
            Gun("rocket", 1.02f),
            Gun("laser", 1),
            Gun("shotgun", 0.9f),
            Gun("lightning", 0.67f),
            Skill("ENEMY_BARRAGE", 20, 0.85f),
            Skill("BOSS_SPREAD", 24, 1.4f),
            Skill("BOSS_SWEEP", 24, 1.6f),
            Skill("BOSS_MISSILES", 24, 1.1f),
            Skill("BOSS_MORTAR", 24, 1.85f),
            // A warning must stand out on the ground of every look of map.
            .. Enumerable.Range(2, 4).Select(world => Skill("BOSS_MORTAR", 24, 1.85f, $"-world-{world}", world)),
            Skill("ENEMY_LASER", 13, 0.9f, "-warning"),
            Skill("ENEMY_LASER", 13, 1.5f),
            Skill("ENEMY_RAM", 13, 2.62f),
            OnRange("explosions", Explosions),
            OnRange("pickups", Pickups),
        ];

    private static Screenshot OnRange(string name, Action<FiringRange> stage, int world = 1) =>
        new($"fire-{name}", game => stage(new FiringRange(game, $"WORLD_{world}")), HasText: false);

    /// <summary>
    /// Places three enemies but fires at the last one; the other two stand nearer the left, at
    /// different depths.
    /// </summary>
    private static Screenshot Gun(string name, float seconds) => OnRange(name, range =>
        {
            range.Place(-5, 27);
            range.Place(-3, 14);
            range.Player.InitPlayerWeapon($"WEAPON_{name.ToUpperInvariant()}");
            range.FireAt(range.Place(4, 21));
            range.Game.RunFor(seconds);
        });

    /// <summary>
    /// Makes the picture's name from the skill's id and the suffix: "BOSS_MORTAR" with "-world-2"
    /// becomes "fire-boss-mortar-world-2".
    /// </summary>
    private static Screenshot Skill(string id, float distance, float seconds, string moment = "", int world = 1) =>
        OnRange(
            id.ToLowerInvariant().Replace('_', '-') + moment,
            range =>
            {
                range.PlaceArmed($"SKILL_{id}", 1.5f, distance);
                range.Game.RunFor(seconds);
            },
            world
        );

    private static void Explosions(FiringRange range)
    {
        (string Address, Vector3 Place, float Seconds)[] blasts =
        [
            (FxAddress.ExplosionLarge, new(3, 2, 30), 0.35f),
            (FxAddress.ExplosionMedium, new(4, 1, 14), 0.25f),
            (FxAddress.ExplosionSmall, new(-4, 1, 11), 0.12f),
        ];
        // The waits add up, so earlier blasts are older in the picture: the large one has run for
        // 0.35 + 0.25 + 0.12 = 0.72 seconds, the medium one for 0.37 and the small one for 0.12.
        // The largest and slowest therefore has to come first.
        foreach (var (address, place, seconds) in blasts)
        {
            range.Player.ShowFx(address, place, seconds: 2).Forget();
            range.Game.RunFor(seconds);
        }
    }

    private static void Pickups(FiringRange range)
    {
        var dropper = range.Place(6, 30);
        // Five steps pass after each drop, so the pickups are caught at different stages. The
        // usual limit on their number is lifted, so that the whole table can appear.
        foreach (var powerup in DPowerupList.GetAllData().Data)
        {
            SpawnManager.Instance.SpawnPowerUp(powerup.Id, dropper, ignorePowerupMaxCount: true).Forget();
            range.Game.Step(5);
        }
    }
}
