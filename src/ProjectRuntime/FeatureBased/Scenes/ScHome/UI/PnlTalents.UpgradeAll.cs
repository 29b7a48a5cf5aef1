using ProjectRuntime.Data;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

// Buys the whole affordable run of next talents. The run is worked out at the press, so it is never stale.
public sealed partial class PnlTalents
{
    public required Button UpgradeAllButton { get; init; }

    public void UpgradeAllUnlockableNodes()
    {
        foreach (var node in FindAffordableRun())
        {
            if (!ResourceStruct.CanConsumeResources(node.ResourcesNeeded))
            {
                Log.Warning("Logic error with upgrade all button! Tried to buy " + node.Id);
                continue;
            }

            TalentUpgradeTooltip.Purchase(node.Id, node.ResourcesNeeded);
            node.TalentNodeVFX.SetActive(true);
            OnTalentBought(node.Id);
        }
    }

    /// <summary>A single talent is bought from its tooltip.</summary>
    private void RefreshUpgradeAllButton() =>
        UpgradeAllButton.SetActive(!_isInTutorial && FindAffordableRun().Count > 1);

    private List<UITalentTreeChild> FindAffordableRun()
    {
        List<UITalentTreeChild> run = [];
        List<ResourceStruct> total = [];
        foreach (var node in _basicTalentList.Where(node => !node.IsUnlocked))
        {
            total.AddRange(node.ResourcesNeeded);
            if (!node.IsWorldReached || !ResourceStruct.CanConsumeResources(total))
                break;
            run.Add(node);
        }

        return run;
    }
}
