using Velmora.Testing.Bots;

namespace ProjectRuntime.Tests.Campaign;

/// <summary>
/// A newcomer who has just lost one of the first worlds finds something to buy before the next try. In world 2 the
/// talents are still locked, so that can only be gear.
/// </summary>
public sealed class LostTryTests
{
    [Theory]
    [InlineData(2, 2, 1)]
    [InlineData(2, 3, 2)]
    [InlineData(4, 3, 2)]
    public void A_try_lost_in_the_first_worlds_pays_for_gear_levels(int world, int lostInWave, int levels)
    {
        using var game = new TestGame(seed: 1) { FrameLength = 1f / Reflexes.Beginner.FramesEachSecond };
        var campaign = new CampaignBot(game, Reflexes.Beginner);
        for (var won = 1; won < world; won++)
            Assert.True(campaign.PlayNextBattle().IsWon, $"The newcomer lost world {won}.");

        var lost = campaign.LoseNextBattleIn(lostInWave);
        new HomeBot(game).RunErrands();

        Assert.Equal((world, lostInWave, false), (lost.World, lost.Wave, lost.IsWon));
        Assert.True(
            game.Profile.GetSlotLevel(SlotType.WEAPON_1) >= lost.GearLevel + levels,
            $"From gear level {lost.GearLevel}, the try bought only level {game.Profile.GetSlotLevel(SlotType.WEAPON_1)}."
        );
    }
}
