/*
 * Builds each boss the first time it is asked for and keeps it in the property's backing field, so
 * later reads share one model.
 */
using Velmora.Content.Vehicles.Models.Bosses;

namespace Velmora.Content.Vehicles.Models;

/// <summary>The boss of each map.</summary>
public static class BossModels
{
    public static BossModel WarRig => field ??= WarRigModel.Build();
    public static BossModel Train => field ??= TrainModel.Build();
    public static BossModel Hovercraft => field ??= HovercraftModel.Build();
    public static BossModel Overgrowth => field ??= OvergrowthModel.Build();
    public static BossModel Icebreaker => field ??= IcebreakerModel.Build();
}
