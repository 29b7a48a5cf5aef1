using System.Net;

namespace TzDebugger;

/// <summary>Task forms of a web request's begin and end calls. An error of either call fails the task.</summary>
public static class HttpWebRequestExtensions
{
    public static async Task<Stream> GetRequestStreamAsync(this HttpWebRequest request) =>
        await Task.Factory.FromAsync(request.BeginGetRequestStream, request.EndGetRequestStream, null);

    public static async Task<WebResponse> GetResponseAsync(this HttpWebRequest request) =>
        await Task.Factory.FromAsync(request.BeginGetResponse, request.EndGetResponse, null);
}
