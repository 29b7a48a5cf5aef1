/*
 * Clones one card per unlocked perk in Init, each starting 0.3 seconds after the one before, and
 * destroys them all in OnDisable so that the next showing starts empty.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Cards;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Panels;

/// <summary>A view that reveals newly unlocked perks one after another, and forgets them when it is hidden.</summary>
public sealed class PnlPerkUnlock : Component
{
    private const float RevealInterval = 0.3f;

    private readonly List<UIPerkUnlockedFrame> _perkFrames = [];

    public required UiRect PerkContainerRT { get; init; }
    public required UIPerkUnlockedFrame PerkFramePrefab { get; init; }

    public void Init(params IReadOnlyList<PerkData> unlockedPerks)
    {
        if (!BattleManager.Instance.IsAlive())
        {
            return;
        }

        // Cards are added to those already there, so a second Init without hiding in between keeps
        // the first batch.
        foreach (var (i, perk) in unlockedPerks.Index())
        {
            var card = PerkFramePrefab.Clone(PerkContainerRT);
            card.Init(perk, i * RevealInterval);
            card.SetActive(true);
            _perkFrames.Add(card);
        }
    }

    protected override void OnDisable()
    {
        for (var i = _perkFrames.Count - 1; i >= 0; i--)
        {
            // Destroys the whole card object, not just its frame component.
            _perkFrames[i].Object.Destroy();
        }

        _perkFrames.Clear();
    }
}
