/*
 * Moves resources in and out of the player's profile, choosing the profile call by resource type.
 * Rewards go through Materialize, which returns only what the profile accepted, so show its result
 * rather than the reward that was asked for. Costs are first checked with CanConsumeResources,
 * which adds up entries of one id, and then taken one by one by ConsumeResources. Refused payments
 * are logged through Fail and reported as false, not thrown.
 */
using ProjectRuntime.Managers;

namespace ProjectRuntime.Data;

// Granting rewards to the player's profile and taking costs from it.
public partial record struct ResourceStruct
{
    /// <summary>Item ids that stand for a random gear blueprint, and for a shard of a random owned champion.</summary>
    public const string RandomBlueprintId = "RANDOM_BP_GEAR",
        RandomShardId = "RANDOM_SHARD_HERO";

    /// <summary>
    /// Read anew on each use, so no profile instance is held here.
    /// </summary>
    private static UserSaveDataManager Profile => UserSaveDataManager.Instance;

    /// <inheritdoc cref="Materialize"/>
    public static List<ResourceStruct> MaterializeResources(IEnumerable<ResourceStruct> rewards) =>
        [.. rewards.SelectMany(reward => reward.Materialize())];

    /// <summary>Whether the whole cost can be paid, also where it names one thing twice.</summary>
    public static bool CanConsumeResources(IReadOnlyList<ResourceStruct> costs) =>
        costs.All(cost => cost.Count >= 0) && FlattenResources(costs).All(cost => cost.CanConsume());

    /// <summary>
    /// Null or empty text is a cost of nothing and can be paid. With 500 in stock,
    /// "ITEM:A:300,ITEM:A:300" is refused, because the entries are added up to 600 before the
    /// check.
    /// </summary>
    public static bool CanConsumeResources(string? costText) => CanConsumeResources(ParseResourceString(costText));

    /// <summary>Takes what it can and undoes nothing, so ask <see cref="CanConsumeResources(string)"/> first.</summary>
    public static void ConsumeResources(IEnumerable<ResourceStruct> costs)
    {
        // The result of Consume is dropped: a cost that fails is logged, and the loop goes on to
        // the next.
        foreach (var cost in costs)
            cost.Consume();
    }

    public static void ConsumeResources(string? costText) => ConsumeResources(ParseResourceString(costText));

    /// <summary>
    /// An empty list counts as held.
    /// </summary>
    public static bool HaveResources(IEnumerable<ResourceStruct> resources) =>
        resources.All(resource => resource.HaveResource());

    /// <summary>Grants the reward and returns what the player really received, random items resolved.</summary>
    public readonly List<ResourceStruct> Materialize()
    {
        // An empty list means that nothing was granted. The guarded ITEM cases catch the two
        // random ids before the plain ITEM case, which would add them to the profile as ordinary
        // items.
        switch (ResourceType)
        {
            case EnumResourceType.CHAMPION:
                return Profile.AddUserChampion(ResourceId, level: 1, promotionLevel: 0) ? [this] : [];
            case EnumResourceType.GEAR or EnumResourceType.BACKPACK:
                return GrantGearPieces();
            case EnumResourceType.ITEM when ResourceId == RandomBlueprintId:
                return GrantRandomItems(DItemList.GetBlueprintIds());
            case EnumResourceType.ITEM when ResourceId == RandomShardId:
                // Shard ids are built from the owned champions: owning "X" puts "SHARD_X" among
                // the draws. A player without champions gives an empty list, which
                // GrantRandomItems logs and answers with no reward.
                return GrantRandomItems([.. Profile.UserChampions.Keys.Select(id => $"SHARD_{id}")]);
            case EnumResourceType.ITEM:
                return Profile.AddItem(ResourceId, Count) ? [this] : [];
            case EnumResourceType.ENERGY:
                return Profile.AddEnergy(ResourceId, Count) ? [this] : [];
            default:
                Log.Error($"Trying to materialize unknown ResourceType {ResourceType}");
                return [];
        }
    }

    /// <summary>Only items and energies can be paid with.</summary>
    public readonly bool CanConsume() =>
        ResourceType switch
        {
            EnumResourceType.ITEM => Profile.CanConsumeItem(ResourceId, Count),
            EnumResourceType.ENERGY => Profile.CanConsumeEnergy(ResourceId, Count),
            _ => false,
        };

    /// <summary>
    /// The right side of || runs only when the profile refuses, so a successful payment logs
    /// nothing. The other types take nothing and return false.
    /// </summary>
    public readonly bool Consume() =>
        ResourceType switch
        {
            EnumResourceType.ITEM => Profile.ConsumeItem(ResourceId, Count)
                || Fail($"Failed to consume {Count} of item {ResourceId}"),
            EnumResourceType.ENERGY => Profile.ConsumeEnergy(ResourceId, Count)
                || Fail($"Failed to consume {Count} of energy {ResourceId}"),
            EnumResourceType.CHAMPION => Fail($"Ignored try to consume Champion {ResourceId}"),
            EnumResourceType.BUILDING => Fail($"Ignored try to consume Building {ResourceId}"),
            EnumResourceType.GEAR => Fail($"Ignored try to consume Gear {ResourceId}"),
            EnumResourceType.BACKPACK => Fail($"Ignored try to consume Backpack {ResourceId}"),
            _ => Fail($"Trying to consume unknown ResourceType {ResourceType}"),
        };

    /// <summary>
    /// An item or energy missing from the profile gives null, and comparing null with &gt;= is
    /// false, so it is not held even for a Count of 0. For champions, owning one is enough and
    /// Count is not looked at.
    /// </summary>
    public readonly bool HaveResource() =>
        ResourceType switch
        {
            EnumResourceType.CHAMPION => Profile.GetUserChampion(ResourceId) is not null,
            EnumResourceType.GEAR or EnumResourceType.BACKPACK => CountGear(ResourceId) >= Count,
            EnumResourceType.ITEM => Profile.GetUserItem(ResourceId)?.Count >= Count,
            EnumResourceType.ENERGY => Profile.GetUserEnergy(ResourceId)?.CurrentCount >= Count,
            _ => Fail($"Trying to check unknown ResourceType {ResourceType}"),
        };

    private readonly List<ResourceStruct> GrantGearPieces()
    {
        List<ResourceStruct> granted = [];
        // Gear is added one piece per call, and the first refusal ends the loop. If Count is 3 and
        // the third piece is refused, the result is two entries of 1. A Count of zero or less adds
        // nothing.
        while (granted.Count < Count && Profile.AddUserGear(ResourceId))
            granted.Add(WithCount(1));
        return granted;
    }

    private readonly List<ResourceStruct> GrantRandomItems(IReadOnlyList<string> itemIds)
    {
        if (itemIds.Count == 0)
        {
            Log.Error($"There is nothing to draw {ResourceId} from");
            return [];
        }

        // Range throws on a negative length, hence the floor of 0. CountBy merges equal draws, so
        // 5 draws may become 3 of one item and 2 of another, granted in two calls. The query is
        // lazy and must be enumerated only once, since a second pass would roll again.
        var draws = Enumerable.Range(0, int.Max(0, Count)).CountBy(_ => itemIds[Rng.Range(0, itemIds.Count)]);
        return MaterializeResources(
            draws.Select(draw => new ResourceStruct(EnumResourceType.ITEM, draw.Key, draw.Value))
        );
    }

    /// <summary>
    /// Each owned piece is its own entry in UserGears, so the number of matching entries is the
    /// number of pieces.
    /// </summary>
    private static int CountGear(string gearId) => Profile.UserGears.Values.Count(gear => gear.GearId == gearId);

    /// <summary>
    /// Returns false so that it can stand as a switch arm or after ||.
    /// </summary>
    private static bool Fail(string reason)
    {
        Log.Error(reason);
        return false;
    }
}
