/*
 * Checks the thresholds of the D logger and the targets attached to it: memory, file and web. The
 * engine's own log shows what D lets through with a time stamp, while the targets receive the
 * plain message. D is static, so each test sets up a TestEngine before it logs.
 */
using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using TzDebugger;
using MemoryTarget = NLog.Targets.MemoryTarget;

namespace ZunRuntime.Tests.Logging;

public sealed class LoggingTests
{
    /// <summary>
    /// Six calls are made but at most five are written, because LogAssertion writes nothing here
    /// even at Debug. A threshold of Exception drops LogError as well and leaves only "bad too".
    /// </summary>
    [Theory]
    [InlineData(LogLevel.Debug, 5)]
    [InlineData(LogLevel.Info, 4)]
    [InlineData(LogLevel.Warn, 3)]
    [InlineData(LogLevel.Assertion, 2)]
    [InlineData(LogLevel.Exception, 1)]
    [InlineData(LogLevel.None, 0)]
    public void The_threshold_drops_what_is_less_severe(LogLevel threshold, int written)
    {
        using var engine = new TestEngine();
        D.LogLevel = threshold;

        D.LogDebug("a");
        D.Log("b");
        D.LogWarning("c");
        D.LogAssertion("never");
        D.LogError("bad");
        D.LogException(new Exception("bad too"));

        string[] all = ["[10:00:00] a", "[10:00:00] b", "[10:00:00] c", "[10:00:00] bad", "bad too"];
        Assert.Equal(all.TakeLast(written), engine.Logs.Select(entry => entry.Message));
        if (written > 0)
            engine.ExpectError("bad");
    }

    [Fact]
    public void A_target_gets_the_plain_message_and_replaces_another_of_its_class()
    {
        using var engine = new TestEngine();
        MemoryTarget first = new(),
            second = new() { Layout = "${level} ${message}" };
        D.Logger.AddTarget(first, NLog.LogLevel.Trace);
        D.Logger.AddTarget(second, NLog.LogLevel.Debug);

        D.LogDebug("too fine");
        D.Log("{0} stays");

        Assert.Empty(first.Logs);
        // Log arrives at the target as Debug and LogDebug as something finer, which this target
        // refuses. The braces stay because the message is not used as a format.
        Assert.Equal(["Debug {0} stays"], second.Logs);
    }

    [Fact]
    public void The_file_target_writes_each_line_at_once()
    {
        using var engine = new TestEngine();
        using var target = new FileTarget { Layout = "${message}" };
        D.Logger.AddTarget(target, NLog.LogLevel.Trace);

        D.Log("one");
        D.LogWarning("two");

        // The target still holds the file open for writing, so the reader must share write access.
        // Finding both lines shows that they were flushed without closing it.
        using var file = new FileStream(
            $"{engine.DataPath}/log/20270303_100000.log",
            FileMode.Open,
            FileAccess.Read,
            FileShare.ReadWrite
        );
        Assert.Equal("one\ntwo\n", new StreamReader(file).ReadToEnd().ReplaceLineEndings("\n"));
    }

    [Fact]
    public void The_web_target_posts_numbered_documents_once_it_has_an_address()
    {
        using var engine = new TestEngine();
        // Requests are handled apart from the test's own flow, so the posts are gathered in a
        // concurrent queue.
        ConcurrentQueue<JsonObject> posts = [];
        using var server = new LoopbackServer(async context =>
        {
            posts.Enqueue((await JsonNode.ParseAsync(context.Request.InputStream))!.AsObject());
            context.Response.Close();
        });
        var target = new HttpWebRequestTarget { QmId = "guest" };
        D.Logger.AddTarget(target, NLog.LogLevel.Trace);

        D.Log("not posted");
        target.IPEndPoint = server.Url;
        D.LogWarning("posted");
        LoopbackServer.WaitFor(engine, () => !posts.IsEmpty);

        var post = Assert.Single(posts);
        Assert.Equal(
            "level message stack_trace qm_id account_id ref_code player_name environment seq time",
            string.Join(' ', post.Select(member => member.Key))
        );
        // The number is 1 because the message logged before there was an address was neither
        // posted nor counted.
        Assert.Equal("Warn posted guest 1", $"{post["level"]} {post["message"]} {post["qm_id"]} {post["seq"]}");
        Assert.Contains(nameof(LoggingTests), (string?)post["stack_trace"]);
    }
}
