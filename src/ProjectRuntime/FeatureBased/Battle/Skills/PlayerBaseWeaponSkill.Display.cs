/*
 * Shows the gun's state to the player: weapon panel, ammo bar, crosshair shake and the flares on
 * the car. When the gun becomes the active one, OnCurrentActiveGun refreshes the ammo bar and then
 * the panel. While it fires, OnUpdate puts out the old flares before the shots that are due, and
 * TryShoot redraws the ammo before each shot is spent.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.Managers.Hud;
using Velmora.Engine.Particles;

namespace ProjectRuntime.FeatureBased.Battle.Skills;

public abstract partial class PlayerBaseWeaponSkill
{
    private static PlayerHudManager Hud => PlayerHudManager.Instance;

    protected static void ShakeCrosshair() => Hud.UICrossHair.EnableShake();

    protected static void ShowAmmo(float fill) => Hud.AmmoBarUI.FillAmount = fill;

    protected static void ShowFlare(int index)
    {
        var flare = Player.CarModel.VfxGunFlare[index];
        flare.SetActive(true);
        foreach (var emitter in flare.GetAllInChildren<ParticleEmitter>())
            emitter.Play();
    }

    protected void ShowWeaponInHud()
    {
        var icon = WeaponType switch
        {
            EffectType.ROCKET => "monster/textures/icon_rocketlauncher.png",
            EffectType.LASER => "monster/textures/icon_lasergun.png",
            EffectType.SHOTGUN => "monster/textures/icon_shotgun.png",
            _ => null,
        };
        Hud.RocketUI.SetActive(WeaponType == EffectType.ROCKET);
        Hud.LaserUI.SetActive(WeaponType == EffectType.LASER);
        Hud.ShotgunUI.SetActive(WeaponType == EffectType.SHOTGUN);
        // A kind without an icon hides the whole ammo bar and leaves the last sprite as it was.
        Hud.AmmoBarContainer.SetActive(icon is not null);
        if (icon is not null)
            CommonUtil.UpdateSprite(Hud.WeaponIcon, icon);
    }

    private static void HideFlares()
    {
        foreach (var flare in Player.CarModel.VfxGunFlare)
        {
            if (!flare.IsActiveSelf)
                continue;

            foreach (var emitter in flare.GetAllInChildren<ParticleEmitter>())
                emitter.Stop();
            flare.SetActive(false);
        }
    }

    private void ShowShotsLeft()
    {
        // The default weapon's count is endless, so it has no fill to show. The cast avoids
        // integer division: 3 of 12 shots give 0.25, not 0.
        if (!IsDefaultWeapon)
            ShowAmmo((float)_shotCount / BurstCount);
    }
}
