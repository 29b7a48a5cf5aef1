using ProjectRuntime.Data;
using ProjectRuntime.Managers;

namespace Velmora.Testing;

public sealed partial class TestGame
{
    public UserSaveDataManager Profile => UserSaveDataManager.Instance;
    public SettingsManager Settings => SettingsManager.Instance;

    /// <summary>A game with no scene, whose profile is loaded. See <see cref="LoadProfile"/>.</summary>
    public static TestGame WithProfile(int worldsCompleted = 0, string resources = "") =>
        new TestGame().LoadProfile(worldsCompleted, resources);

    /// <summary>Loads the profile, lets its starting items arrive, and gives it that progress and those resources.</summary>
    /// <param name="resources">A resource text, such as "ITEM:CURRENCY_GOLD:500,GEAR:WEAPON_LASER:3".</param>
    public TestGame LoadProfile(int worldsCompleted = 0, string resources = "")
    {
        var profile = Profile;
        Step();
        if (worldsCompleted > 0)
            profile.SetUserWorldIdCompleted(worldsCompleted);
        Grant(resources);
        return this;
    }

    /// <summary>Grants a resource text and returns what was received.</summary>
    public List<ResourceStruct> Grant(string resources) =>
        ResourceStruct.MaterializeResources(ResourceStruct.ParseResourceString(resources));
}
