using ZunRuntime.Util;

namespace ZunRuntime.Tests.Util;

public sealed class TextAndFileUtilTests
{
    [Theory]
    [InlineData(" 42 ", 42, 42f, 42L)]
    [InlineData("1,000", null, null, 1000L)]
    [InlineData("1e3", null, 1000f, null)]
    [InlineData("5-", null, null, -5L)]
    [InlineData("12.00", null, 12f, 12L)]
    [InlineData("12.5", null, 12.5f, null)]
    [InlineData("", null, null, null)]
    public void Each_parser_accepts_its_own_forms(string text, int? asInt, float? asFloat, long? asLong)
    {
        using var engine = new TestEngine();
        Check(asInt, StringUtil.ParseInt, "integer");
        Check(asFloat, StringUtil.ParseFloat, "float");
        Check(asLong, StringUtil.ParseLong, "long");

        void Check<T>(T? expected, Func<string, T> parse, string kind)
            where T : struct
        {
            if (expected is not null)
                Assert.Equal(expected, parse(text));
            else
                Assert.Equal(
                    $"Failed to parse {text} to {kind}",
                    Assert.Throws<InvalidDataException>(() => parse(text)).Message
                );
        }
    }

    [Fact]
    public void Splitting_keeps_empty_pieces_and_formatting_forgives()
    {
        using var engine = new TestEngine();
        Assert.Equal([3, 4], StringUtil.SplitIntoIntegerArray("3|4", '|'));
        Assert.Empty(StringUtil.SplitStringIntoFloatList("", '|'));
        Assert.Throws<InvalidDataException>(() => StringUtil.SplitIntoIntegerArray("3|", '|'));
        Assert.Equal(["a", "", "b"], StringUtil.SplitIntoStringArray("a,,b", ','));
        Assert.Equal(("1!", "{1}"), (StringUtil.StringFormat("{0}!", 1), StringUtil.StringFormat("{1}", 1)));
        Assert.Equal("abc", StringUtil.RemoveWhitespace(" a b\tc\n"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("战车 \U0001F697")]
    public void A_compressed_text_comes_back(string text) =>
        Assert.Equal(text, CompressString.Decompress(CompressString.Compress(text)));

    [Theory]
    [InlineData(1023, "1023 B")]
    [InlineData(1536, "1.5 KB")]
    [InlineData(1 << 20, "1 MB")]
    [InlineData(3L << 30, "3 GB")]
    public void Sizes_are_readable(long bytes, string text) =>
        Assert.Equal(text, ExternalFileUtil.GetBytesInString(bytes));

    [Fact]
    public void A_shorter_save_replaces_the_whole_file()
    {
        using var engine = new TestEngine();
        ExternalFileUtil.SaveToPersistentPath("new/file", "0123456789");

        var save = ExternalFileUtil.SaveToPersistentPathAsync("new/file", "abc"u8.ToArray());
        LoopbackServer.WaitFor(engine, () => save.IsCompleted);

        Assert.Equal(
            "900150983CD24FB0D6963F7D28E17F72",
            Hashing.Md5HashOfFile(ExternalFileUtil.GetPersistentPath("new/file"))
        );
        Assert.Null(ExternalFileUtil.LoadStringFromPersistentPath("absent"));
    }

    [Fact]
    public void The_install_id_survives_a_restart()
    {
        using var engine = new TestEngine();
        var uid = new AppUid(new DefaultAppUidFileSaver());
        var first = uid.GetAppUid();

        engine.Restart();

        Assert.Equal((first, 4), (uid.GetAppUid(), Guid.Parse(first).Version));
    }
}
