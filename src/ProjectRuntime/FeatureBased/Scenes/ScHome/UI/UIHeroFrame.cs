/*
 * Gathers the widgets, click sound and type icons of one hero card, so that other code can fill
 * the card through it. It sets nothing itself, and the optional parts may be null.
 */
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The parts of one card of <see cref="PnlHeroes"/>.</summary>
public sealed class UIHeroFrame : UiComponent
{
    public required Button Button { get; init; }
    public Image? RarityBgImage { get; init; }
    public Image? BuildingTypeIconImage { get; init; }
    public Image? IconImage { get; init; }
    public Label? HeroNameTMP { get; init; }
    public Image? LevelContainerBgImage { get; init; }
    public Label? LevelTMP { get; init; }
    public SceneObject? ShardContainer { get; init; }
    public Label? ShardTMP { get; init; }
    public Slider? ShardsSlider { get; init; }
    public required SceneObject UpgradeArrow { get; init; }
    public AudioPlaybackInfo? ButtonClickSound { get; init; }
    public Sprite? BarracksTypeIcon { get; init; }
    public Sprite? TowerTypeIcon { get; init; }

    /// <summary>
    /// Reads the arrow's own active flag, so whoever shows or hides the arrow decides this answer;
    /// no level or shard count is compared here.
    /// </summary>
    public bool CanLevelUp => UpgradeArrow.IsActiveSelf;
}
