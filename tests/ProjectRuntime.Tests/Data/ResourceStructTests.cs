/*
 * Checks how text lists of TYPE:ID:COUNT entries are parsed, merged, written back, charged and
 * granted. Results are compared in their written form, so parser and writer are exercised
 * together. The tests that touch a profile or expect a logged error first open a TestGame, which
 * supplies the holdings and collects the errors.
 */
using static ProjectRuntime.Data.ResourceStruct;

namespace ProjectRuntime.Tests.Data;

public class ResourceStructTests
{
    /// <summary>
    /// The second row shows the leniency: blanks are trimmed, case is ignored, 5.0 reads as 5, the
    /// number 4 stands for ITEM, and (2) is read as -2.
    /// </summary>
    [Theory]
    [InlineData(",,", "", null)]
    [InlineData(" item : X : 5.0 ,4:Y:(2),", "ITEM:X:5,ITEM:Y:-2", null)]
    [InlineData("ITEM:X,GEAR:G:1", "GEAR:G:1", "Error parsing resource ITEM:X inside ITEM:X,GEAR:G:1, skipping it.")]
    [InlineData("GOLD:X:1", "", "resource type of GOLD:X:1")]
    [InlineData("ITEM::1", "", "resource id of ITEM::1")]
    [InlineData("ITEM:X:many", "", "resource count of ITEM:X:many")]
    public void Parsing_is_lenient_and_skips_bad_entries(string text, string written, string? error)
    {
        using var game = new TestGame();

        Assert.Equal(written, GetResourceString(ParseResourceString(text)));

        if (error != null)
            game.ExpectError(error);
    }

    [Fact]
    public void Flattening_groups_by_type_and_then_by_id()
    {
        var flat = FlattenResources(ParseResourceString("ITEM:a:1,GEAR:g:1,ITEM:b:2,ITEM:a:3"));

        // The two entries for a add up to 1 + 3 = 4 even though others stand between them.
        Assert.Equal("ITEM:a:4,ITEM:b:2,GEAR:g:1", GetResourceString(flat));
    }

    /// <summary>
    /// The profile holds 10 orbs, so 6 + 4 passes and 6 + 5 fails. A negative entry may not offset
    /// a larger one, although 20 - 15 is only 5. The huge counts sum to 4294967296, which would
    /// wrap to 0 in 32 bits and look free.
    /// </summary>
    [Theory]
    [InlineData("ITEM:CURRENCY_ORB:6,ITEM:CURRENCY_ORB:4", true)]
    [InlineData("ITEM:CURRENCY_ORB:6,ITEM:CURRENCY_ORB:5", false)]
    [InlineData("ITEM:CURRENCY_ORB:20,ITEM:CURRENCY_ORB:-15", false)]
    [InlineData("ITEM:CURRENCY_ORB:2147483647,ITEM:CURRENCY_ORB:2147483647,ITEM:CURRENCY_ORB:2", false)]
    [InlineData("ITEM:KEY_PREMIUM:0", true)]
    [InlineData("GEAR:WEAPON_LASER:1", false)]
    public void A_cost_is_affordable_only_as_a_whole(string cost, bool affordable)
    {
        using var game = TestGame.WithProfile(resources: "ITEM:CURRENCY_ORB:10,GEAR:WEAPON_LASER:1");

        Assert.Equal(affordable, CanConsumeResources(cost));
    }

    [Fact]
    public void A_grant_reports_only_what_was_received()
    {
        using var game = TestGame.WithProfile();

        var received = game.Grant("GEAR:WEAPON_LASER:2,ITEM:NOTHING:1,BUILDING:B:1,ITEM:RANDOM_SHARD_HERO:4");

        // Two lasers come back as two entries of one, and the random shard is reported as the
        // shard actually given.
        Assert.Equal(
            "GEAR:WEAPON_LASER:1,GEAR:WEAPON_LASER:1,ITEM:SHARD_CHAMPION_COMET:4",
            GetResourceString(received)
        );
        Assert.True(HaveResources(FlattenResources(received)));
        game.ExpectError("Tried to add unknown item NOTHING");
        game.ExpectError("Trying to materialize unknown ResourceType BUILDING");
    }

    [Fact]
    public void An_item_count_saturates()
    {
        // The sum, 2147483740, is 93 above the largest int, so a plain addition would turn
        // negative.
        using var game = TestGame.WithProfile(resources: "ITEM:CURRENCY_ORB:2147483640,ITEM:CURRENCY_ORB:100");

        Assert.Equal(UserItem.MAX_COUNT, game.Profile.GetUserItemCount("CURRENCY_ORB"));
    }
}
