namespace ZunRuntime.Util;

/// <summary>One cancellation source at a time: each new one cancels the last.</summary>
public class SimpleToken
{
    private CancellationTokenSource? _tokenSource;

    public CancellationToken Token => _tokenSource?.Token ?? CancellationToken.None;

    public CancellationTokenSource CreateNewToken()
    {
        CancelToken();
        return _tokenSource = new();
    }

    public void CancelToken()
    {
        using var source = _tokenSource;
        _tokenSource = null;
        source?.Cancel();
    }
}
