/*
 * Stores a pity count for each gacha that has a guarantee. New and reset records start at the
 * guarantee's full number of rolls, taken from GetFullPity, and SetUserGacha overwrites the count,
 * saves and raises the event.
 */
using ProjectRuntime.Data;

namespace ProjectRuntime.Managers;

public sealed partial class UserSaveDataManager
{
    private readonly OrderedDictionary<string, UserGacha> _userGachas = LoadMap<string, UserGacha>(
        nameof(Settings.UserGachas)
    );

    public event Action<string>? OnUserGachaModified;

    /// <summary>Pity is counted for each gacha id, also where several gachas share one guarantee.</summary>
    public IReadOnlyDictionary<string, UserGacha> UserGachas => _userGachas;

    public UserGacha? GetUserGacha(string gachaId) => _userGachas.Find(gachaId);

    /// <summary>
    /// The count is stored as given, without a look at the tables; ResetGacha does the checks
    /// before it calls this.
    /// </summary>
    public void SetUserGacha(string gachaId, int pityCount)
    {
        _userGachas[gachaId] = new UserGacha(gachaId, pityCount);
        SaveGachas();
        OnUserGachaModified?.Invoke(gachaId);
    }

    public void ResetGacha(string gachaId)
    {
        if (DGachaTable.GetDataById(gachaId) is not { } gacha)
            Log.Error($"Gacha {gachaId} does not exist");
        else if (GetFullPity(gacha) is not { } pityCount)
            Log.Error($"Gacha id does not have a guarantee {gachaId}");
        else
            SetUserGacha(gachaId, pityCount);
    }

    public void ResetAllUserGachas()
    {
        Settings.UserGachas = "";
        _userGachas.Clear();
        // The map is empty here, so this creates and announces a record for each gacha with a
        // guarantee.
        InitUserGachas();
    }

    private void InitUserGachas()
    {
        var added = false;
        foreach (var gacha in DGachaTable.GetAllData().Data)
        {
            // An existing count is kept. A gacha whose guarantee takes 50 rolls starts at 50, and
            // one without a guarantee gets no record.
            if (GetFullPity(gacha) is { } pityCount && _userGachas.TryAdd(gacha.Id, new UserGacha(gacha.Id, pityCount)))
            {
                added = true;
                OnUserGachaModified?.Invoke(gacha.Id);
            }
        }
        if (added)
            SaveGachas();
    }

    /// <summary>
    /// Null means that the gacha names no guarantee or that the named one has no row; callers then
    /// set no count.
    /// </summary>
    private static int? GetFullPity(GachaTableData gacha) =>
        gacha.GachaGuaranteeId.Length == 0
            ? null
            : DGachaGuarantee.GetDataById(gacha.GachaGuaranteeId)?.RollsToGuarantee;

    private void SaveGachas() => Settings.UserGachas = SavedCollection.ToJson(_userGachas);
}
