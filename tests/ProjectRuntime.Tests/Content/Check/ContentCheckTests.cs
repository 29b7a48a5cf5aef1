/*
 * Tests the content check itself: that links accept and refuse the right texts, that a broken rule
 * fails with a usable message, and that the code's literals are found. The broken rule is a small
 * subclass of ContentRules, made to fail on purpose.
 */
namespace ProjectRuntime.Tests.Content.Check;

public class ContentCheckTests
{
    /// <summary>
    /// The broken texts fail in different ways: an unknown id, a missing count, an id of another
    /// type, or a number out of range.
    /// </summary>
    [Theory]
    [InlineData(nameof(Link.Reward), "ITEM:CURRENCY_GOLD:5,BACKPACK:WEAPON_LASER:1", true)]
    [InlineData(nameof(Link.Reward), "ITEM:CURRENCY_GOLD:5,ITEM:CURRENCY_TIN:1", false)]
    [InlineData(nameof(Link.Reward), "ITEM:CURRENCY_GOLD", false)]
    [InlineData(nameof(Link.Reward), "ENERGY:CURRENCY_GOLD:1", false)]
    [InlineData(nameof(Link.Cost), "BACKPACK:WEAPON_LASER:1", false)]
    [InlineData(nameof(Link.WorldRequirement), "WORLD_1:2", true)]
    [InlineData(nameof(Link.WorldRequirement), "WORLD_1:99", false)]
    [InlineData(nameof(Link.StatRequirement), "ATK:9999", false)]
    [InlineData(nameof(Link.StatText), "ATK:0:10", false)]
    [InlineData(nameof(Link.Text), "LOC_NO_SUCH_TEXT", false)]
    [InlineData(nameof(Link.Sprite), "data/dworld.asset", false)]
    [InlineData(nameof(Link.SoundName), "bgm_home", false)]
    [InlineData(nameof(Link.MusicName), "bgm_silence", false)]
    [InlineData(nameof(Link.Shortcut), "NOWHERE", false)]
    public void Links_tell_sound_texts_from_broken_ones(string kind, string text, bool isSound)
    {
        using var game = new TestGame();
        // An attribute cannot hold a Link, so the case gives the property's name and reflection
        // reads the static property.
        var link = (Link)typeof(Link).GetProperty(kind)!.GetValue(null)!;

        Assert.Equal(isSound, link.FaultOf(text) == null);
    }

    [Fact]
    public void A_broken_rule_fails_with_the_file_line_and_field()
    {
        var rules = new WorldNamesAreItems();

        // Faults are gathered in the constructor and thrown by Dispose, so disposing is the act
        // under test and there is no using.
        var failure = Assert.ThrowsAny<Exception>(rules.Dispose);

        Assert.Matches(@"assets/tables/World.csv:\d+: Name ""LOC_WORLD_2"" is no item", failure.Message);
    }

    [Fact]
    public void The_literals_of_the_code_are_seen() =>
        Assert.Contains(("Velmora.Content", "tables/Globals.yaml"), CodeLiterals.All);

    private sealed class WorldNamesAreItems : ContentRules
    {
        /// <summary>
        /// A world's Name is a text key such as LOC_WORLD_2, so looking it up as an item must give
        /// faults.
        /// </summary>
        public WorldNamesAreItems() => Follow(DWorld.GetAllData().Data, Link.Item, world => world.Name);
    }
}
