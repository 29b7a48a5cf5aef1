/*
 * Stages the garage, stat and talent pictures by preparing a profile, opening a tab of the home
 * screen and tapping on from there. The helpers build on one another: Merging starts from
 * Equipped, Levelling from Champions, and most return the game so that Press can wrap them.
 * Changes to the profile mostly come before the page that shows them is opened. The pictures that
 * show something out of reach use Broke or Penniless.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Managers;
using Velmora.Engine.Platform;
using Velmora.Engine.Ui;
using LandingTab = ProjectRuntime.FeatureBased.Scenes.ScHome.UI.PnlFooterMenu.LandingTab;

namespace Playtest.Screens.Screenshots;

/// <summary>The garage with its popups, the stat page and the talent tree.</summary>
internal sealed class GarageScreenshots : IScreenshotList
{
    /// <summary>
    /// Arguments are evaluated from left to right, which the nested calls rely on: Equipped or
    /// Champions opens the page first, and only then is the icon or the panel's button looked up.
    /// Looking it up earlier would search a page that is not there yet.
    /// </summary>
    public IEnumerable<Screenshot> Screenshots =>
        [
            new("garage-gear", game => Equipped(game)),
            new("garage-gear-new", game => Turned(game.LoadVeteran(1, "GEAR:WEAPON_ROCKET:1").GoHome())),
            new("garage-detail", game =>
                Press(Equipped(game), game.GearIcon("WEAPON_ROCKET", isEquipped: true).Button)
            ),
            new("garage-detail-short", game =>
                Press(Broke(Equipped(game)), game.GearIcon("WEAPON_ROCKET", isEquipped: true).Button)
            ),
            new("garage-detail-spare", game => Press(Equipped(game), game.GearIcon("GEAR_ATTACKBOOST").Button)),
            new("garage-detail-keepsake", Keepsake),
            new("garage-merge", game => Press(Merging(game), PnlMergeGear.Instance.ExpandFilterButton)),
            new("garage-merge-picked", Picked),
            new("garage-champion", game => Champions(game)),
            new("garage-champion-hire", game => Press(Champions(game), game.ChampionIcon("CHAMPION_BULWARK").Button)),
            new("garage-champion-short", game => Press(Penniless(game), game.ChampionIcon("CHAMPION_VIPER").Button)),
            new("garage-level-up-short", game => Press(Penniless(game), PnlChampion.Instance.LevelUpButton)),
            new("garage-promote-short", game => Press(Penniless(game), PnlChampion.Instance.AscendButton)),
            new("garage-level-up", game => Levelling(game)),
            new("garage-promote", game => Press(Champions(game), PnlChampion.Instance.AscendButton)),
            new("garage-reset", game =>
                Press(Levelling(game), game.Garage.PnlUpgradeChampion.RefundLevelMaterialsButton)
            ),
            new("garage-stats", Stats),
            new("garage-talents", game => Talents(game)),
            new("garage-talents-late", LateTalents),
            new("garage-talent-tooltip", game => Press(Talents(game), game.Talent("A7").ClickableArea)),
        ];

    /// <summary>
    /// Taps and then gives the popup or page 0.8 seconds to settle. Returning the game lets presses
    /// nest, as in garage-reset, which goes through three of them.
    /// </summary>
    private static TestGame Press(TestGame game, Button button)
    {
        game.Tap(button);
        game.RunFor(0.8f);
        return game;
    }

    private static TestGame Equipped(TestGame game)
    {
        game.GoHomeUnlocked().Grant("GEAR:WEAPON_SHOTGUN_UNCOMMON:1");
        string[] gearIds = ["WEAPON_ROCKET", "WEAPON_LASER_RARE", "GEAR_HEALING_EPIC"];
        // Zip pairs the slots with the ids in order and stops at the shorter list. A slot holds
        // the GUID of one owned copy, not the gear's id, so First throws if the profile has no
        // such gear.
        foreach (var (slot, gearId) in UserSaveDataManager.WeaponSlots.Zip(gearIds))
            game.Profile.SetUserSlotGear(slot, game.Profile.UserGears.Values.First(gear => gear.GearId == gearId).GUID);
        game.OpenTab(LandingTab.Equip);
        return game;
    }

    private static void Turned(TestGame game)
    {
        game.OpenTab(LandingTab.Equip);
        // This is a touch on the screen, not the helper above. On a 540 by 960 screen it starts at
        // x 108 and is dragged 250 pixels to the right, to 358, before it is let go.
        game.Press(Screen.Size * new Vector2(0.2f, 0.75f));
        game.Drag(new Vector2(250, 0));
        game.Release();
    }

    /// <summary>The plow of the first chest, which brings no drone and so has no figure to show.</summary>
    private static void Keepsake(TestGame game)
    {
        // The plow is granted but not put in a slot, so its icon is looked up among the spare
        // gear.
        game.GoHomeUnlocked().Grant("GEAR:EQ_RAMMING_FRONT_UNCOMMON:1");
        game.OpenTab(LandingTab.Equip);
        Press(game, game.GearIcon("EQ_RAMMING_FRONT_UNCOMMON").Button);
    }

    private static TestGame Merging(TestGame game) => Press(Equipped(game), PnlGear.Instance.MergeGearButton);

    private static void Picked(TestGame game)
    {
        Merging(game);
        // The icons are looked up anew on each pass, as a tap may rebuild the list, and the rising
        // index picks a different copy each time. The profile has to own at least CopiesNeeded of
        // this shotgun, or the index throws.
        for (var i = 0; i < GearMerge.CopiesNeeded; i++)
            Press(game, game.MergeIcons("WEAPON_SHOTGUN_UNCOMMON")[i].Button);
    }

    private static TestGame Champions(TestGame game)
    {
        game.GoHomeUnlocked().OpenTab(LandingTab.Equip);
        // Comet is levelled and promoted before the champion tab is tapped, so the tab opens on
        // the new state.
        game.Profile.LevelUpChampion("CHAMPION_COMET", 11);
        game.Profile.PromoteChampion("CHAMPION_COMET", 8);
        return Press(game, game.Garage.ChampionTabButton);
    }

    private static TestGame Broke(TestGame game)
    {
        // Spends exactly what is there, which leaves the gold at zero and not below. It runs with
        // the garage already open, before the gear's popup is.
        game.Profile.ConsumeItem(Currency.Gold, game.Profile.GetUserItemCount(Currency.Gold));
        return game;
    }

    /// <summary>
    /// Takes nothing away, unlike Broke: it starts from a veteran of seven worlds with no extra
    /// grant, in place of the unlocked profile that Champions uses.
    /// </summary>
    private static TestGame Penniless(TestGame game)
    {
        game.LoadVeteran(worldsCompleted: 7).GoHome().OpenTab(LandingTab.Equip);
        return Press(game, game.Garage.ChampionTabButton);
    }

    private static TestGame Levelling(TestGame game) => Press(Champions(game), PnlChampion.Instance.LevelUpButton);

    private static void Stats(TestGame game)
    {
        // The stat page is reached through the GameMode tab; the upgrade is made first so that the
        // page opens with it.
        game.GoHomeUnlocked().Profile.LevelUpStatUpgrade(StatUpgradeType.MAX_HP, 5);
        game.OpenTab(LandingTab.GameMode);
    }

    private static TestGame Talents(TestGame game)
    {
        // Grants 12 of the talent currency and unlocks the first six talents in table order, all
        // before the tree is opened.
        game.LoadVeteran(2, "ITEM:CURRENCY_TALENT:12");
        foreach (var talent in DTalentNode.GetAllData().Data.Take(6))
            game.Profile.UnlockUserTalent(talent.Id);
        game.GoHome().OpenTab(LandingTab.TalentTree);
        game.RunFor(0.6f);
        return game;
    }

    /// <summary>Every talent that seven worlds open is bought, and the map is drawn down until the lock notice is low.</summary>
    private static void LateTalents(TestGame game)
    {
        game.LoadVeteran(7, "ITEM:CURRENCY_TALENT:3");
        // The 7 here has to match the worlds loaded above: a talent of world 7 is unlocked, one of
        // world 8 stays locked, and that is where the notice stands.
        foreach (
            var talent in DTalentNode
                .GetAllData()
                .Data.Where(talent => DWorld.GetWorldNumberById(talent.WorldUnlock) <= 7)
        )
            game.Profile.UnlockUserTalent(talent.Id);
        game.GoHome().OpenTab(LandingTab.TalentTree);
        game.RunFor(0.6f);
        game.Press(Screen.Size * new Vector2(0.5f, 0.4f));
        // Y grows upwards, so the negative drag goes down: on a 960 pixel high screen from 384 to
        // about 115. Spread over 60 frames, that is some 4.5 pixels a frame.
        game.Drag(new Vector2(0, -Screen.Size.Y * 0.28f), frames: 60);
        // Holds the finger still before lifting it, so that the map is not let go in mid-movement,
        // and then gives it a second to come to rest.
        game.RunFor(0.3f);
        game.Release();
        game.RunFor(1);
    }
}
