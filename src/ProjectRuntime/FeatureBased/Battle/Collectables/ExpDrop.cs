/*
 * Turns experience into small gems and pays it out on pickup. Init ties a pooled gem to its data,
 * and the flight inherited from GroundDrop ends in OnCollected, which credits the battle.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Rendering;

namespace ProjectRuntime.FeatureBased.Battle.Collectables;

/// <summary>An experience gem.</summary>
public class ExpDrop : GroundDrop
{
    private const int SmallGemExp = 2;

    private ExpDropData? _dExpDrop;

    public required SpriteRenderer ExpDropSprite { get; init; }

    /// <summary>The small gems that an amount of experience comes to; an odd point is dropped.</summary>
    public static List<string> GenerateGemIdsToDropBasedOnExp(int exp)
    {
        var gem = DExpDrops.GetGemByExpAmount(SmallGemExp)
            ?? throw new KeyNotFoundException($"No gem is worth {SmallGemExp} experience");
        // Integer division gives 3 gems for 7 experience. The floor of 0 matters because Repeat
        // throws on a negative count.
        return [.. Enumerable.Repeat(gem.Id, int.Max(0, exp / SmallGemExp))];
    }

    public void Init(ExpDropData dExpDrop)
    {
        Init(spawnAnimation: true, collectableDuringSpawn: true);
        _dExpDrop = dExpDrop;
        CommonUtil.UpdateSprite(ExpDropSprite, dExpDrop.IconPath);
    }

    public override void OnCollected(BattleUnit collector)
    {
        // The experience goes to the battle, not to the collector, and a gem without data adds 0.
        BattleManager.Instance.IncExp(_dExpDrop?.ExpAmount ?? 0);
        PlayCollectSound();
    }
}
