namespace ProjectRuntime.Data;

/// <summary>The ids of the currencies and energies that code names; every other id comes from the tables.</summary>
public static class Currency
{
    public const string Gold = "CURRENCY_GOLD";
    public const string Gem = "CURRENCY_GEM";
    public const string Orb = "CURRENCY_ORB";
    public const string TalentPoint = "CURRENCY_TALENT";
    public const string NormalEnergy = "ENERGY_NORMAL";
}
