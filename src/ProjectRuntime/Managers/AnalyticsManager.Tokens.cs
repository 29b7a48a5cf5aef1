/*
 * Holds the milestone tokens and the two tables that turn a game event into one of them.
 * TrackWorldStart and TrackWorldComplete reach the world tokens through FindWorldTokens, which
 * uses the world's number minus one as the index into s_worldTokens. TrackTutorialReached looks
 * its step name up in s_tokensByTutorialStep, while the first three tokens are sent directly by
 * the methods for opening, login and the home page. A world or step that is missing from its table
 * sends no milestone, so a new one needs a table entry as well as a constant.
 */
namespace ProjectRuntime.Managers;

// The attribution milestones. The tokens are placeholders until an attribution service issues real ones.
public sealed partial class AnalyticsManager
{
    /// <summary>
    /// As a const, the text is copied into any assembly that uses it, so a changed value reaches
    /// those users only when they are rebuilt. Every token in this class has six characters, as in
    /// open01, w01sta and tut001.
    /// </summary>
    public const string FIRSTTIMEOPEN = "open01";
    /// <summary>
    /// TrackLogin sends this for QmAccountTypeExpress only; other account types are logged but
    /// reach no milestone.
    /// </summary>
    public const string GUEST_LOGIN = "guest1";
    /// <summary>
    /// Goes out on each call of TrackHomePage, since nothing here remembers an earlier visit.
    /// </summary>
    public const string LANDING_PAGE = "home01";

    /// <summary>
    /// A world token is the letter w, the world number in two digits, then sta, win or los, so
    /// winning world 7 sends w07win. The tracking methods pick these through s_worldTokens, so a
    /// constant without a row there is not sent by them.
    /// </summary>
    public const string KESTRIVAN_WORLD_1_START = "w01sta";
    public const string KESTRIVAN_WORLD_1_WIN = "w01win";
    public const string KESTRIVAN_WORLD_1_LOSE = "w01los";
    public const string KESTRIVAN_WORLD_2_START = "w02sta";
    public const string KESTRIVAN_WORLD_2_WIN = "w02win";
    public const string KESTRIVAN_WORLD_2_LOSE = "w02los";
    public const string KESTRIVAN_WORLD_3_START = "w03sta";
    public const string KESTRIVAN_WORLD_3_WIN = "w03win";
    public const string KESTRIVAN_WORLD_3_LOSE = "w03los";
    public const string KESTRIVAN_WORLD_4_START = "w04sta";
    public const string KESTRIVAN_WORLD_4_WIN = "w04win";
    public const string KESTRIVAN_WORLD_4_LOSE = "w04los";
    public const string KESTRIVAN_WORLD_5_START = "w05sta";
    public const string KESTRIVAN_WORLD_5_WIN = "w05win";
    public const string KESTRIVAN_WORLD_5_LOSE = "w05los";
    public const string KESTRIVAN_WORLD_6_START = "w06sta";
    public const string KESTRIVAN_WORLD_6_WIN = "w06win";
    public const string KESTRIVAN_WORLD_6_LOSE = "w06los";
    public const string KESTRIVAN_WORLD_7_START = "w07sta";
    public const string KESTRIVAN_WORLD_7_WIN = "w07win";
    public const string KESTRIVAN_WORLD_7_LOSE = "w07los";
    public const string KESTRIVAN_WORLD_8_START = "w08sta";
    public const string KESTRIVAN_WORLD_8_WIN = "w08win";
    public const string KESTRIVAN_WORLD_8_LOSE = "w08los";
    public const string KESTRIVAN_WORLD_9_START = "w09sta";
    public const string KESTRIVAN_WORLD_9_WIN = "w09win";
    public const string KESTRIVAN_WORLD_9_LOSE = "w09los";
    /// <summary>
    /// From here on the number fills both digits; the leading zero of worlds 1 to 9 keeps all world
    /// tokens equally long.
    /// </summary>
    public const string KESTRIVAN_WORLD_10_START = "w10sta";
    public const string KESTRIVAN_WORLD_10_WIN = "w10win";
    public const string KESTRIVAN_WORLD_10_LOSE = "w10los";
    public const string KESTRIVAN_WORLD_11_START = "w11sta";
    public const string KESTRIVAN_WORLD_11_WIN = "w11win";
    public const string KESTRIVAN_WORLD_11_LOSE = "w11los";
    public const string KESTRIVAN_WORLD_12_START = "w12sta";
    public const string KESTRIVAN_WORLD_12_WIN = "w12win";
    public const string KESTRIVAN_WORLD_12_LOSE = "w12los";
    public const string KESTRIVAN_WORLD_13_START = "w13sta";
    public const string KESTRIVAN_WORLD_13_WIN = "w13win";
    public const string KESTRIVAN_WORLD_13_LOSE = "w13los";
    public const string KESTRIVAN_WORLD_14_START = "w14sta";
    public const string KESTRIVAN_WORLD_14_WIN = "w14win";
    public const string KESTRIVAN_WORLD_14_LOSE = "w14los";
    public const string KESTRIVAN_WORLD_15_START = "w15sta";
    public const string KESTRIVAN_WORLD_15_WIN = "w15win";
    public const string KESTRIVAN_WORLD_15_LOSE = "w15los";
    public const string KESTRIVAN_WORLD_16_START = "w16sta";
    public const string KESTRIVAN_WORLD_16_WIN = "w16win";
    public const string KESTRIVAN_WORLD_16_LOSE = "w16los";
    public const string KESTRIVAN_WORLD_17_START = "w17sta";
    public const string KESTRIVAN_WORLD_17_WIN = "w17win";
    public const string KESTRIVAN_WORLD_17_LOSE = "w17los";
    public const string KESTRIVAN_WORLD_18_START = "w18sta";
    public const string KESTRIVAN_WORLD_18_WIN = "w18win";
    public const string KESTRIVAN_WORLD_18_LOSE = "w18los";
    public const string KESTRIVAN_WORLD_19_START = "w19sta";
    public const string KESTRIVAN_WORLD_19_WIN = "w19win";
    public const string KESTRIVAN_WORLD_19_LOSE = "w19los";
    /// <summary>
    /// The last world with tokens. World 21 would give index 20, one past the end of s_worldTokens,
    /// so it would send its events but no milestone.
    /// </summary>
    public const string KESTRIVAN_WORLD_20_START = "w20sta";
    public const string KESTRIVAN_WORLD_20_WIN = "w20win";
    public const string KESTRIVAN_WORLD_20_LOSE = "w20los";

    /// <summary>
    /// The tutorial tokens are numbered straight through the combat, hero upgrade and talent
    /// groups, from tut001 to tut010, so a step inserted in the middle cannot take the next number
    /// in its group.
    /// </summary>
    public const string KESTRIVAN_TUTORIAL_COMBAT_START = "tut001";
    public const string KESTRIVAN_TUTORIAL_COMBAT_END = "tut002";
    /// <summary>
    /// The five hero upgrade tokens are triggered by steps with other names, about drones and
    /// rockets; s_tokensByTutorialStep is the place that ties them together.
    /// </summary>
    public const string KESTRIVAN_TUTORIAL_HERO_UPGRADE_START = "tut003";
    public const string KESTRIVAN_TUTORIAL_HERO_UPGRADE_1 = "tut004";
    public const string KESTRIVAN_TUTORIAL_HERO_UPGRADE_2 = "tut005";
    public const string KESTRIVAN_TUTORIAL_HERO_UPGRADE_3 = "tut006";
    public const string KESTRIVAN_TUTORIAL_HERO_UPGRADE_END = "tut007";
    public const string KESTRIVAN_TUTORIAL_TALENT_START = "tut008";
    public const string KESTRIVAN_TUTORIAL_TALENT_1 = "tut009";
    public const string KESTRIVAN_TUTORIAL_TALENT_END = "tut010";

    /// <summary>The first entry belongs to world 1.</summary>
    private static readonly WorldTokens[] s_worldTokens =
    [
        new(KESTRIVAN_WORLD_1_START, KESTRIVAN_WORLD_1_WIN, KESTRIVAN_WORLD_1_LOSE),
        new(KESTRIVAN_WORLD_2_START, KESTRIVAN_WORLD_2_WIN, KESTRIVAN_WORLD_2_LOSE),
        new(KESTRIVAN_WORLD_3_START, KESTRIVAN_WORLD_3_WIN, KESTRIVAN_WORLD_3_LOSE),
        new(KESTRIVAN_WORLD_4_START, KESTRIVAN_WORLD_4_WIN, KESTRIVAN_WORLD_4_LOSE),
        new(KESTRIVAN_WORLD_5_START, KESTRIVAN_WORLD_5_WIN, KESTRIVAN_WORLD_5_LOSE),
        new(KESTRIVAN_WORLD_6_START, KESTRIVAN_WORLD_6_WIN, KESTRIVAN_WORLD_6_LOSE),
        new(KESTRIVAN_WORLD_7_START, KESTRIVAN_WORLD_7_WIN, KESTRIVAN_WORLD_7_LOSE),
        new(KESTRIVAN_WORLD_8_START, KESTRIVAN_WORLD_8_WIN, KESTRIVAN_WORLD_8_LOSE),
        new(KESTRIVAN_WORLD_9_START, KESTRIVAN_WORLD_9_WIN, KESTRIVAN_WORLD_9_LOSE),
        new(KESTRIVAN_WORLD_10_START, KESTRIVAN_WORLD_10_WIN, KESTRIVAN_WORLD_10_LOSE),
        new(KESTRIVAN_WORLD_11_START, KESTRIVAN_WORLD_11_WIN, KESTRIVAN_WORLD_11_LOSE),
        new(KESTRIVAN_WORLD_12_START, KESTRIVAN_WORLD_12_WIN, KESTRIVAN_WORLD_12_LOSE),
        new(KESTRIVAN_WORLD_13_START, KESTRIVAN_WORLD_13_WIN, KESTRIVAN_WORLD_13_LOSE),
        new(KESTRIVAN_WORLD_14_START, KESTRIVAN_WORLD_14_WIN, KESTRIVAN_WORLD_14_LOSE),
        new(KESTRIVAN_WORLD_15_START, KESTRIVAN_WORLD_15_WIN, KESTRIVAN_WORLD_15_LOSE),
        new(KESTRIVAN_WORLD_16_START, KESTRIVAN_WORLD_16_WIN, KESTRIVAN_WORLD_16_LOSE),
        new(KESTRIVAN_WORLD_17_START, KESTRIVAN_WORLD_17_WIN, KESTRIVAN_WORLD_17_LOSE),
        new(KESTRIVAN_WORLD_18_START, KESTRIVAN_WORLD_18_WIN, KESTRIVAN_WORLD_18_LOSE),
        new(KESTRIVAN_WORLD_19_START, KESTRIVAN_WORLD_19_WIN, KESTRIVAN_WORLD_19_LOSE),
        new(KESTRIVAN_WORLD_20_START, KESTRIVAN_WORLD_20_WIN, KESTRIVAN_WORLD_20_LOSE),
    ];

    /// <summary>
    /// Keys are the step names passed to TrackTutorialReached, and several differ from the constant
    /// they map to: KESTRIVAN_TUTORIAL_SELECT_NODE_START sends KESTRIVAN_TUTORIAL_TALENT_1, which
    /// is tut009. Case is ignored, so kestrivan_tutorial_talent_end matches too. The keys are plain
    /// text, so renaming a step elsewhere breaks the match without a compile error.
    /// </summary>
    private static readonly Dictionary<string, string> s_tokensByTutorialStep = new(StringComparer.OrdinalIgnoreCase)
    {
        ["KESTRIVAN_TUTORIAL_ENTER_WORLD_1"] = KESTRIVAN_TUTORIAL_COMBAT_START,
        ["KESTRIVAN_TUTORIAL_COMBAT_END"] = KESTRIVAN_TUTORIAL_COMBAT_END,
        ["KESTRIVAN_TUTORIAL_DRONE_EQUIP_START"] = KESTRIVAN_TUTORIAL_HERO_UPGRADE_START,
        ["KESTRIVAN_TUTORIAL_INFORMATION_DRONE_START"] = KESTRIVAN_TUTORIAL_HERO_UPGRADE_1,
        ["KESTRIVAN_TUTORIAL_SELECT_ROCKET_START"] = KESTRIVAN_TUTORIAL_HERO_UPGRADE_2,
        ["KESTRIVAN_TUTORIAL_EQUIPPED_ROCKET_START"] = KESTRIVAN_TUTORIAL_HERO_UPGRADE_3,
        ["KESTRIVAN_TUTORIAL_RETURN_TO_LANDING_AFTER_EQUIP"] = KESTRIVAN_TUTORIAL_HERO_UPGRADE_END,
        ["KESTRIVAN_TUTORIAL_TALENT_START"] = KESTRIVAN_TUTORIAL_TALENT_START,
        ["KESTRIVAN_TUTORIAL_SELECT_NODE_START"] = KESTRIVAN_TUTORIAL_TALENT_1,
        ["KESTRIVAN_TUTORIAL_TALENT_END"] = KESTRIVAN_TUTORIAL_TALENT_END,
    };

    /// <summary>
    /// The three parameters are all strings, so the compiler cannot notice a row with Win and Lose
    /// swapped. It has to stay a reference type: FindWorldTokens relies on a missing row being
    /// null, which a struct's default value would not be.
    /// </summary>
    private sealed record WorldTokens(string Start, string Win, string Lose);
}
