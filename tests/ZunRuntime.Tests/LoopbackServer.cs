using System.Net;
using System.Net.Sockets;

namespace ZunRuntime.Tests;

/// <summary>A web server on this machine that answers each request, on the thread pool, with the test's handler.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private int _requestCount;

    public LoopbackServer(Func<HttpListenerContext, Task> answer)
    {
        Url = $"http://127.0.0.1:{FindFreePort()}";
        _listener.Prefixes.Add(Url + "/");
        _listener.Start();
        Task.Run(() => ServeAsync(answer));
    }

    public string Url { get; }
    public int RequestCount => _requestCount;

    /// <summary>Steps without letting game time pass, for as long as other threads need.</summary>
    public static void WaitFor(TestEngine engine, Func<bool> condition, Action? eachFrame = null)
    {
        var isMet = SpinWait.SpinUntil(
            () =>
            {
                eachFrame?.Invoke();
                engine.Step(secondsEach: 0);
                return condition();
            },
            TimeSpan.FromSeconds(30)
        );
        Assert.True(isMet, "The wait timed out.");
    }

    public void Dispose() => _listener.Close();

    private static int FindFreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private async Task ServeAsync(Func<HttpListenerContext, Task> answer)
    {
        while (_listener.IsListening)
        {
            var context = await _listener.GetContextAsync();
            Interlocked.Increment(ref _requestCount);
            await answer(context);
        }
    }
}
