using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using ProjectRuntime.FeatureBased.Scenes.ScHome;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Managers;
using Velmora.Content.Tutorials;
using LandingTab = ProjectRuntime.FeatureBased.Scenes.ScHome.UI.PnlFooterMenu.LandingTab;

namespace Velmora.Testing;

public sealed partial class TestGame
{
    /// <summary>Enough of everything to buy whatever the home scene offers.</summary>
    public const string Fortune =
        "ITEM:CURRENCY_GOLD:48250,ITEM:CURRENCY_GEM:3500,ITEM:CURRENCY_ORB:900,ITEM:CURRENCY_TALENT:40,"
        + "ITEM:KEY_NORMAL:4,ITEM:SHARD_CHAMPION_COMET:30,GEAR:WEAPON_ROCKET:4,GEAR:WEAPON_LASER_RARE:1,"
        + "GEAR:WEAPON_SHOTGUN_UNCOMMON:2,GEAR:GEAR_HEALING_EPIC:1,GEAR:GEAR_ATTACKBOOST:1";

    public PnlHome Home => PnlHome.Instance;
    public PnlFooterMenu Footer => PnlFooterMenu.Instance;

    /// <summary>On the battle page with no popup open, every tutorial done and every reached milestone claimed.</summary>
    /// <param name="arrange">Runs before the game reads any table or setting.</param>
    public static TestGame AtHome(int worldsCompleted = 0, string resources = "", Action<TestGame>? arrange = null)
    {
        var game = new TestGame();
        arrange?.Invoke(game);
        return game.LoadVeteran(worldsCompleted, resources).GoHome();
    }

    /// <summary>At home with every feature unlocked and a <see cref="Fortune"/> to spend.</summary>
    public TestGame GoHomeUnlocked() => LoadVeteran(worldsCompleted: 7, Fortune).GoHome();

    /// <summary>Like <see cref="LoadProfile"/>, with every tutorial done and every reached milestone claimed.</summary>
    public TestGame LoadVeteran(int worldsCompleted = 0, string resources = "")
    {
        LoadProfile(worldsCompleted, resources);
        Settings.CompletedTutorials = [.. TutorialsContent.All.Select(tutorial => tutorial.Id)];
        Profile.AddUserWorldRewardsClaimed(Profile.GetUnclaimedWorldRewardDatas().Select(milestone => milestone.Id));
        return this;
    }

    /// <summary>Loads the home scene, and leaves open whatever greets the player there.</summary>
    public TestGame LandAtHome()
    {
        Await(SceneManager.Instance.LoadSceneAsync<ScHome, object>());
        Step(10);
        return this;
    }

    /// <summary>Loads the home scene, and closes the popups that greet the player there.</summary>
    public TestGame GoHome()
    {
        LandAtHome();
        while (PanelManager.Instance.Count > 0)
        {
            Await(PanelManager.Instance.CloseAllPanels());
            Step(10);
        }
        return this;
    }

    /// <summary>Taps a tab of the footer, and lets its page settle.</summary>
    public void OpenTab(LandingTab tab)
    {
        Tap(Footer.ButtonOf(tab).Button);
        RunFor(0.5f);
    }

    /// <summary>Waits for the rewards popup, taps its OK, and answers what it showed.</summary>
    public List<ResourceStruct> CollectRewards() => Collect<PnlRewards>();

    /// <inheritdoc cref="CollectRewards"/>
    public List<ResourceStruct> Collect<T>()
        where T : RewardRevealPanel
    {
        var popup = AwaitPanel<T>();
        RunUntil(() => CanTap(popup.OkButton));
        List<ResourceStruct> shown =
        [
            .. popup.RewardContainerRT.GetAllInChildren<UIRewardFrame>().Select(frame => frame.Resource),
        ];
        Tap(popup.OkButton);
        RunUntil(() => !popup.IsAlive());
        Step();
        return shown;
    }
}
