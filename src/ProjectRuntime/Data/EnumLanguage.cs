/*
 * Names the three languages with fixed numbers, from 0 to 2.
 */
namespace ProjectRuntime.Data;

public enum EnumLanguage
{
    EN = 0,
    ZH_HANS = 1,
    ZH_HANT = 2,
}
