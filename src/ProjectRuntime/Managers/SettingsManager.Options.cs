using ProjectRuntime.Data;
using Velmora.Engine.Platform;

namespace ProjectRuntime.Managers;

// The player's options.
public sealed partial class SettingsManager
{
    /// <summary>Follows the system until the player picks a language. Saves hold this spelling.</summary>
    public EnumLanguage DisplayLangauge
    {
        get => (EnumLanguage)Get((int)SystemDefaultLanguage);
        set => Set((int)value);
    }

    /// <summary>An index into <see cref="DGlobals.GameSpeedUpStructs"/>.</summary>
    public int GameSpeedIdx
    {
        get => Get(0);
        set => Set(value);
    }

    /// <summary>From 0 to 1.</summary>
    public float MusicVolume
    {
        get => Get(DefaultVolume);
        set => Set(value);
    }

    /// <summary>From 0 to 1, for effects and voices.</summary>
    public float SoundVolume
    {
        get => Get(DefaultVolume);
        set => Set(value);
    }

    public bool VibrationEnabled
    {
        get => Get(true);
        set => Set(value);
    }

    public bool CameraShakeEnabled
    {
        get => Get(!DGlobals.GetGlobals().TurnOffCameraShakeAndSound);
        set => Set(value);
    }

    public bool DamageNumberEnabled
    {
        get => Get(true);
        set => Set(value);
    }

    private static float DefaultVolume => DGlobals.GetGlobals().TurnOffCameraShakeAndSound ? 0 : 1;

    private static EnumLanguage SystemDefaultLanguage =>
        SystemInfo.Current.Language switch
        {
            SystemLanguage.ChineseSimplified => EnumLanguage.ZH_HANS,
            SystemLanguage.ChineseTraditional => EnumLanguage.ZH_HANT,
            _ => EnumLanguage.EN,
        };
}
