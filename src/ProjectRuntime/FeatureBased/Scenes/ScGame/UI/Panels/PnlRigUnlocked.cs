using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Cards;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Panels;

/// <summary>The view of the post-game panel that presents a weapon won by a first clear.</summary>
public sealed class PnlRigUnlocked : Component
{
    private const float RevealDelay = 0.5f;

    public required UIRigUnlockedFrame RigFrame { get; init; }

    /// <summary>Has no action: the post-game panel's own OK button moves on.</summary>
    public Button? RigUnlockedOkButton { get; init; }

    public void Init(BackpackStatData backpackStat)
    {
        RigFrame.Init(backpackStat, RevealDelay);
        RigFrame.SetActive(true);
    }
}
