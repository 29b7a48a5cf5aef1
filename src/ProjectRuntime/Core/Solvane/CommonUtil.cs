namespace ProjectRuntime.Core.Solvane;

/// <summary>Small rules that many features share.</summary>
public static partial class CommonUtil
{
    /// <summary>The first reset after <paramref name="time"/>, on that time's own calendar. Weeks start on Monday.</summary>
    /// <summary>A reset that would fall past the calendar's end is <see cref="DateTime.MaxValue"/>.</summary>
    public static DateTime GetNextResetTime(ResetType resetType, DateTime time)
    {
        switch (resetType)
        {
            case ResetType.Daily:
                return DaysAfter(time.Date, 1);
            case ResetType.Weekly:
                var daysSinceMonday = ((int)time.DayOfWeek + 6) % 7;
                return DaysAfter(time.Date, 7 - daysSinceMonday);
            case ResetType.Monthly:
                // Built from the year and month alone, so it carries no time-zone kind, and is saved without one.
                var firstOfMonth = new DateTime(time.Year, time.Month, 1);
                return time.Year == DateTime.MaxValue.Year && time.Month == 12
                    ? DateTime.MaxValue
                    : firstOfMonth.AddMonths(1);
            case ResetType.None:
                return DateTime.MaxValue;
            default:
                Log.Error($"Unknown ResetType {resetType}");
                return DateTime.MaxValue;
        }
    }

    private static DateTime DaysAfter(DateTime date, int days) =>
        (DateTime.MaxValue - date).TotalDays < days ? DateTime.MaxValue : date.AddDays(days);

    /// <summary><paramref name="per"/> percent of a value.</summary>
    public static float CalValue(float per, float value) => per * value / 100;

    /// <summary>A value as a percentage of its maximum.</summary>
    public static float CalPer(float value, float maxValue) => value * 100 / maxValue;

    /// <summary>Seconds between attacks, from attacks a second.</summary>
    public static float GetAttackCooldown(float attackSpeed) => 1 / attackSpeed;

    /// <summary>A stat text's amount for display: "25" or "10%".</summary>
    public static string GetStatString(string statText)
    {
        var asWritten = StatText.Split(statText)[2];
        return StatText.Parse(statText).IsAbsolute ? asWritten : asWritten + "%";
    }

    /// <summary>The damage or healing of a stat text, from its caster's attack or maximum health.</summary>
    public static float ParseAttackOrMaxHpStatFinalDamage(float attack, float maxHp, string statText)
    {
        var stat = StatText.Parse(statText);
        return stat.AmountOf(
            stat.Key switch
            {
                "ATK" => attack,
                "MAX_HP" => maxHp,
                _ => 0,
            }
        );
    }
}
