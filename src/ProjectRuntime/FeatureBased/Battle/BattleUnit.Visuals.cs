using ProjectRuntime.Managers.Battle;
using ZunRuntime.Application.Manager.Resource;

namespace ProjectRuntime.FeatureBased.Battle;

public abstract partial class BattleUnit
{
    public const string HealFxAddress = "particle/buff_heal.prefab";
    private const float HealFxSeconds = 1;

    /// <summary>The status visuals on the unit, by address. An address holds null while its visual is loading.</summary>
    public Dictionary<string, VisualFx?> VisualFxes { get; } = [];

    /// <summary>Attaches the visual at an address to the unit, unless it already has it.</summary>
    public async Task DisplayVfx(string fxPath)
    {
        if (fxPath.Length == 0 || !VisualFxes.TryAdd(fxPath, null))
            return;
        if (await Battlefield.FetchAsync<VisualFx>(fxPath, this) is not { } fx)
            return;

        var isStillWanted = VisualFxes.TryGetValue(fxPath, out var shown) && shown == null;
        if (!isStillWanted)
        {
            fx.Release();
            return;
        }

        fx.Transform.SetParent(BattleManager.Instance.VfxContainer);
        fx.Setup(this, isFollowTarget: true);
        VisualFxes[fxPath] = fx;
    }

    public void RemoveVfx(string fxPath)
    {
        if (VisualFxes.Remove(fxPath, out var fx))
            fx.Release();
    }

    public async Task PlayHealVfx()
    {
        if (await Battlefield.FetchAsync<VisualFx>(HealFxAddress, this) is not { } fx)
            return;
        if (IsDead)
        {
            fx.Release();
            return;
        }

        fx.Setup(this, isFollowTarget: false);
        await fx.ShowFor(HealFxSeconds, BattleManager.Instance.VfxContainer);
    }

    /// <summary>Leaves an effect where the unit stands. The effect removes itself.</summary>
    private async Task ShowAreaFx(string address, float scale)
    {
        if (string.IsNullOrEmpty(address))
            return;

        var fx = await ResourceLoader.InstantiateAsync(address, BattleManager.Instance.FxContainer);
        if (!fx.IsAlive() || !this.IsAlive())
            return;

        fx.Transform.Position = Transform.Position;
        fx.Transform.LocalScale = new Vector3(scale);
        fx.SetActive(true);
    }
}
