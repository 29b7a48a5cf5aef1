/*
 * Reads and writes progress through the typed Get and Set helpers, which take the property's own
 * name as the key from the compiler. No property keeps a field, so each read asks the store again.
 * The fallback in a getter is both a new player's state and what is left after an unreadable value
 * has been moved aside, so it must be one that the game can start from.
 */
namespace ProjectRuntime.Managers;

// The player's progress. The User* texts are the JSON of whole collections. A list is saved by setting it again.
public sealed partial class SettingsManager
{
    /// <summary>The date of something that has never been done.</summary>
    public static DateTime LongAgo => new(1900, 1, 1);

    /// <summary>The date of something that has yet to begin.</summary>
    public static DateTime FarFuture => new(9999, 1, 1);

    public List<string> CompletedTutorials
    {
        // A stored JSON value that is not an array is kept aside, and an empty list is returned.
        get => GetList<string>();
        set => Set(value);
    }

    /// <summary>
    /// Only the value's kind is checked, so a string with broken JSON is returned as it stands and
    /// fails, if at all, where it is parsed.
    /// </summary>
    public string UserChampions
    {
        get => GetText();
        set => Set(value);
    }

    public string EquippedUserChampionId
    {
        get => GetText();
        set => Set(value);
    }

    public string UserBuildings
    {
        get => GetText();
        set => Set(value);
    }

    public string UserGears
    {
        get => GetText();
        set => Set(value);
    }

    public string UserTalents
    {
        get => GetText();
        set => Set(value);
    }

    public string UserItems
    {
        get => GetText();
        set => Set(value);
    }

    public string UserEnergies
    {
        get => GetText();
        set => Set(value);
    }

    public string UserGachas
    {
        get => GetText();
        set => Set(value);
    }

    public string UserSlots
    {
        get => GetText();
        set => Set(value);
    }

    public string UserStatUpgrades
    {
        get => GetText();
        set => Set(value);
    }

    public string UserShopProducts
    {
        get => GetText();
        set => Set(value);
    }

    public string UserShops
    {
        get => GetText();
        set => Set(value);
    }

    public string UserBattlepasses
    {
        get => GetText();
        set => Set(value);
    }

    public string UserAchievements
    {
        get => GetText();
        set => Set(value);
    }

    /// <summary>
    /// A struct, so the getter hands out a copy: change the copy and set it back whole.
    /// </summary>
    public UserWorldProgress WorldProgressCompleted
    {
        get => GetRecord<UserWorldProgress>();
        set => Set(value);
    }

    public List<string> WorldRewardsClaimed
    {
        get => GetList<string>();
        set => Set(value);
    }

    public UserDialogueProgress DialogueProgressCompleted
    {
        // While unset, the record has world 0 and wave 0, which sorts before any world from 1 up.
        get => GetRecord<UserDialogueProgress>();
        set => Set(value);
    }

    /// <summary>The last claimed day, 1 to 7, of the daily sign-in; 0 for none.</summary>
    public int LastSignInId
    {
        get => Get(0);
        set => Set(value);
    }

    public DateTime LastSignInDateTime
    {
        get => Get(LongAgo);
        set => Set(value);
    }

    public int AccumulatedCheckIns
    {
        get => Get(0);
        set => Set(value);
    }

    public List<int> ClaimedAccumulativeRewards
    {
        get => GetList<int>();
        set => Set(value);
    }

    public int First7DayRewardLastSignInId
    {
        get => Get(0);
        set => Set(value);
    }

    public DateTime First7DayRewardLastSignInDateTime
    {
        get => Get(LongAgo);
        set => Set(value);
    }

    /// <summary>When the idle reward is full again.</summary>
    public DateTime FullClaimIdleRewardTime
    {
        // With no date saved, the time reads as 1900 and so as already reached.
        get => Get(LongAgo);
        set => Set(value);
    }

    public DateTime SevenDayChallengeUnlockDateTime
    {
        // With no date saved, the unlock reads as the year 9999, so a check against the current
        // time finds it still ahead.
        get => Get(FarFuture);
        set => Set(value);
    }

    public BattleSaveData BattleSaveData
    {
        get => GetRecord<BattleSaveData>();
        set => Set(value);
    }

    /// <summary>Whether the starting items have been granted.</summary>
    public bool HasTriggeredGiveLoginItemsBefore
    {
        get => Get(false);
        set => Set(value);
    }
}
