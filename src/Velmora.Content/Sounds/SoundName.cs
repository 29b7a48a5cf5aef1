namespace Velmora.Content.Sounds;

/// <summary>Every sound effect. <c>ButtonClick</c> is registered as "sfx_button_click", and so on.</summary>
public enum SoundName
{
    // Screens
    ButtonClick,
    ButtonNav,
    ButtonClose,
    Refused,
    PanelAppear,
    RewardframeSpawn,
    Claim,
    Coin,
    Equip,
    Upgrade,
    Unlock,
    ChestOpen,
    Victory,
    Defeat,
    ResultHush,
    Speech,

    // Guns
    Minigun,
    Shotgun,
    Rocket,
    LaserLoop,
    Lightning,
    EnemyShot,
    EnemyCannon,
    EnemyLaserLoop,
    Telegraph,

    // Battle
    Hit,
    PlayerHit,
    Ram,
    ExplosionSmall,
    ExplosionLarge,
    Dodge,
    Pickup,
    Heal,
    WaveStart,
    BattleWavestop,
    BossWarning,
    EngineIdle,
    EngineRevving,
}
