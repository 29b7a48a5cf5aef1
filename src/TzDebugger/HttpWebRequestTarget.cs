using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using NLog;
using NLog.Config;
using NLog.Targets;

namespace TzDebugger;

/// <summary>Posts each entry as a JSON document. Posts may overtake each other, and a failed one is lost.</summary>
public sealed class HttpWebRequestTarget : TargetWithLayout, IUsesStackTrace
{
    private static readonly HttpClient s_client = new() { Timeout = Timeout.InfiniteTimeSpan };
    private static readonly JsonSerializerOptions s_json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
    };

    /// <summary>The web address to post to. Nothing is posted while it is empty.</summary>
    public string? IPEndPoint { get; set; }

    public string? QmId { get; set; }
    public string? AccountId { get; set; }
    public string? RefCode { get; set; }
    public string? PlayerName { get; set; }
    public string? Environment { get; set; }

    StackTraceUsage IUsesStackTrace.StackTraceUsage => StackTraceUsage.Max;

    /// <summary>Posts <paramref name="data"/> as JSON and answers the response's body, whatever its status.</summary>
    public static async Task<string> SendAsync(string uri, string data)
    {
        using var content = new ByteArrayContent(Encoding.UTF8.GetBytes(data));
        content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        using var response = await s_client.PostAsync(uri, content);
        return await response.Content.ReadAsStringAsync();
    }

    protected override void Write(LogEventInfo logEvent)
    {
        if (IPEndPoint is not { Length: > 0 } uri)
            return;

        State.Seq = State.Seq == uint.MaxValue ? 1 : State.Seq + 1;
        var info = new DebugInfo(
            logEvent.Level.Name,
            logEvent.FormattedMessage,
            logEvent.StackTrace?.ToString(),
            QmId,
            AccountId,
            RefCode,
            PlayerName,
            Environment,
            State.Seq,
            Clock.UtcNow.ToString("T", CultureInfo.InvariantCulture)
        );
        var json = JsonSerializer.Serialize(info, s_json);

        // Logging a failed post would only cause another one.
        Task.Run(() => SendAsync(uri, json)).ContinueWith(post => post.Exception, TaskScheduler.Default);
    }

    private readonly record struct DebugInfo(
        string Level,
        string Message,
        string? StackTrace,
        string? QmId,
        string? AccountId,
        string? RefCode,
        string? PlayerName,
        string? Environment,
        uint Seq,
        string Time
    );

    private static TargetState State => Runtime.Current.Held(static () => new TargetState());

    /// <summary>The number of the last request sent in this runtime.</summary>
    private sealed class TargetState
    {
        public uint Seq;
    }
}
