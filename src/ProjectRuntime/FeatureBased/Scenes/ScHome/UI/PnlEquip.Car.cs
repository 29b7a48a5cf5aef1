using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle.Cars;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

// The car on show. It is also the one that drives behind the battle page.
public sealed partial class PnlEquip
{
    private SceneObject? _carInstance;
    private SimpleCar? _simpleCar;
    private string? _carInstanceChampionId;

    /// <summary>Set once the first car has been built, which makes no sound.</summary>
    private bool _firstTimeSkipSound;

    public SimpleCar? GetSimpleCarInstance() => _simpleCar.OrNull();

    /// <summary>Does nothing at all when that champion's car is already on show.</summary>
    /// <param name="saveValue">Also makes the champion the one who goes into battle.</param>
    public void ChangeCarDisplay(string championId, bool playAttachSound, bool saveValue)
    {
        if (championId == _carInstanceChampionId)
            return;

        _carInstanceChampionId = championId;
        _carInstance.OrNull()?.Destroy();
        (_carInstance, _simpleCar) = (null, null);
        if (DChampion.GetDataById(championId) is not { } champion)
            return;

        if (saveValue)
            Profile.SetEquippedUserChampionId(championId);
        BuildCar(champion, playAttachSound && _firstTimeSkipSound);
        _firstTimeSkipSound = true;
    }

    private void BuildCar(ChampionData champion, bool playAttachSound)
    {
        // The champion page asks for the equipped car as it is hidden, which it also is when the scene ends.
        if (ScHome.Instance.OrNull()?.CarContainer.OrNull() is not { } container)
            return;

        _carInstance = CommonUtil.InstantiatePrefab(champion.PrefabPath, container);
        _simpleCar = _carInstance.GetInChildren<SimpleCar>();
        _simpleCar?.InitCarPartsFromEquippedUserGears(playAttachSound);
        _simpleCar?.InitForScHome();
    }
}
