using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.Managers;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>A run of draws from one gacha. Each draws a pot, unless pity forces one, and then a prize from that pot.</summary>
internal sealed class GachaRoll
{
    private readonly GachaTableData _gacha;
    private readonly IReadOnlyList<GachaRarityData> _pots;
    private readonly GachaGuaranteeData? _guarantee;

    /// <summary>Draws left until the guaranteed pot is forced; below 0 it never is.</summary>
    private int _pity;

    private GachaRoll(GachaTableData gacha)
    {
        _gacha = gacha;
        _pots = DGachaRarity.GetDataById(gacha.RarityTable);
        _guarantee = DGachaGuarantee.GetDataById(gacha.GachaGuaranteeId);
        _pity = _guarantee is null
            ? -1
            : UserSaveDataManager.Instance.GetUserGacha(gacha.Id)?.PityCount ?? _guarantee.RollsToGuarantee;
    }

    /// <summary>Null, with an error, unless every draw is sure to end in a prize that can be granted.</summary>
    public static GachaRoll? Begin(string gachaId)
    {
        if (DGachaTable.GetDataById(gachaId) is { } gacha && new GachaRoll(gacha) is var roll && roll.AlwaysWins())
            return roll;
        Log.Error($"Gacha {gachaId} cannot be rolled: its row, pots or prizes are missing");
        return null;
    }

    public ResourceStruct Draw() =>
        new(EnumResourceType.BACKPACK, Pick(PrizesOf(DrawPot()), prize => prize.Weight).ItemId, 1);

    public void SavePity()
    {
        if (_pity > 0)
            UserSaveDataManager.Instance.SetUserGacha(_gacha.Id, _pity);
    }

    private static T Pick<T>(IReadOnlyList<T> rows, Func<T, int> weightOf) =>
        rows[CommonUtil.GetRandomIndexByWeight([.. rows.Select(weightOf)])];

    private string DrawPot()
    {
        var pot = --_pity == 0 ? _guarantee!.GuaranteedPot : Pick(_pots, row => row.Rate).Pot;
        if (pot == _guarantee?.GuaranteedPot)
            _pity = _guarantee.RollsToGuarantee;
        return pot;
    }

    private List<GachaItemData> PrizesOf(string pot) =>
        [.. DGachaItem.GetDataByGroupAndPot(_gacha.GroupId, pot).Where(prize => prize.Weight > 0)];

    private bool AlwaysWins()
    {
        var drawable = _pots.Where(row => row.Rate > 0).ToList();
        return drawable.Count > 0
            && drawable.All(row => IsStocked(row.Pot))
            && (_guarantee is null || IsStocked(_guarantee.GuaranteedPot));
    }

    private bool IsStocked(string pot) =>
        PrizesOf(pot) is { Count: > 0 } prizes
        && prizes.All(prize => DBackpackStat.GetDataById(prize.ItemId) is { Count: > 0 });
}
