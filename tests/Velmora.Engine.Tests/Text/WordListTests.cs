/*
 * Checks which of the listed words WordList.KeptWholeIn returns for a text, given that a listed
 * word must not join parts of neighbouring dictionary words.
 */
using Velmora.Engine.Text;

namespace Velmora.Engine.Tests.Text;

public class WordListTests
{
    /// <summary>
    /// In "标准星级" the listed 准星 straddles 标准 and 星级, so only 星级 is kept. 车手 is dropped inside 赛车手
    /// unless the longer word is listed as well.
    /// </summary>
    [Theory]
    [InlineData("按住并拖动即可移动准星。", "拖动 准星", "拖动 准星")]
    [InlineData("标准星级", "准星 星级", "星级")]
    [InlineData("总是先发制人的赛车手", "车手", "")]
    [InlineData("总是先发制人的赛车手", "车手 赛车手", "赛车手")]
    public void A_listed_word_is_kept_whole_only_where_it_glues_no_word_of_the_dictionary_to_another(
        string text,
        string listed,
        string keptWhole
    )
    {
        var words = new WordList { listed.Split(' ') };

        Assert.Equal(keptWhole, string.Join(' ', words.KeptWholeIn(text)));
    }
}
