/*
 * Checks how energies refill, spend and take gifts, with a wall clock that the tests move by hand.
 * NewGame sets up FUEL, which regains a unit per 600 seconds up to 30, and RAIDS, which refills to
 * 3 each day; gifts may lift them to 50 and 10. Counts are read after the clock moves.
 */
using ProjectRuntime.Core.Solvane;

namespace ProjectRuntime.Tests.Managers.Profile;

public class EnergyTests
{
    [Theory]
    [InlineData(0, 25)]
    [InlineData(599, 25)]
    [InlineData(601, 26)]
    [InlineData(2999, 29)]
    [InlineData(3000, 30)]
    [InlineData(90_000, 30)]
    [InlineData(-90_000, 25)]
    public void Fuel_comes_back_one_unit_an_interval_and_a_clock_set_back_takes_none_away(int seconds, int expected)
    {
        // Spending 5 of 30 leaves 25. After 2999 seconds four whole intervals have passed, giving
        // 29; at 3000 the fifth fills the cap, and longer waits add nothing.
        using var game = NewGame();
        game.Profile.ConsumeEnergy("FUEL", 5);

        game.WallClock.Advance(TimeSpan.FromSeconds(seconds));

        Assert.Equal(expected, Count("FUEL"));
    }

    [Fact]
    public void Adding_and_spending_keep_the_time_already_waited()
    {
        using var game = NewGame();
        game.Profile.ConsumeEnergy("FUEL", 5);
        game.WallClock.Advance(TimeSpan.FromSeconds(400));

        game.Profile.AddEnergy("FUEL", 2);
        game.Profile.ConsumeEnergy("FUEL", 1);

        // 25 + 2 - 1 = 26, and with 400 of 600 seconds already waited, 200 remain. A restarted
        // timer would give 600.
        Assert.Equal((26, 200), (Count("FUEL"), game.Profile.UserEnergies["FUEL"].TimeToNextEnergy()));
    }

    [Theory]
    [InlineData("FUEL", 10, 40)]
    [InlineData("FUEL", int.MaxValue, 50)]
    [InlineData("RAIDS", 9, 10)]
    [InlineData("RAIDS", int.MaxValue, 10)]
    public void Gifts_go_beyond_the_cap_up_to_the_overcap(string id, int gift, int expected)
    {
        using var game = NewGame();
        // The largest int would overflow in a plain addition, yet must end at the overcap.
        game.Profile.AddEnergy(id, gift);

        Assert.Equal(expected, Count(id));
    }

    [Fact]
    public void A_daily_energy_refills_at_midnight_once_and_before_a_gift()
    {
        using var game = NewGame();
        game.Profile.ConsumeEnergy("RAIDS", 3);
        Assert.False(game.Profile.ConsumeEnergy("RAIDS", 1));
        game.ExpectError("Tried to consume 1 RAIDS but the user only has 0");

        // Steps to the next midnight exactly, the first moment of the new day.
        game.WallClock.Now = game.WallClock.Now.Date.AddDays(1);
        game.Profile.AddEnergy("RAIDS", 2);
        // The refill to 3 comes before the gift of 2; the other way round the gift would be lost
        // in it.
        Assert.Equal(5, Count("RAIDS"));

        game.Profile.ConsumeEnergy("RAIDS", 4);
        // A second refill on the same day would show 3 here.
        Assert.Equal(1, Count("RAIDS"));
    }

    private static int Count(string id) => UserSaveDataManager.Instance.UserEnergies[id].CurrentCount;

    private static TestGame NewGame()
    {
        var game = new TestGame();
        game.AddRows(
            new DEnergy
            {
                Data =
                [
                    new()
                    {
                        Id = "FUEL",
                        ResetType = ResetType.Interval,
                        Interval = 600,
                        MaxCap = 30,
                        MaxOvercap = 50,
                    },
                    new()
                    {
                        Id = "RAIDS",
                        ResetType = ResetType.Daily,
                        MaxCap = 3,
                        MaxOvercap = 10,
                    },
                ],
            }
        );

        return game;
    }
}
