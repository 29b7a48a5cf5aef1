namespace Velmora.Engine.Tasks;

public static class TaskHandling
{
    private const ConfigureAwaitOptions WithoutThrowing =
        ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing;

    /// <summary>Lets a task run on unawaited. Its failure is logged; its cancellation is not.</summary>
    public static async void Forget(this Task task)
    {
        await task.ConfigureAwait(WithoutThrowing);
        foreach (var failure in task.Exception?.InnerExceptions ?? Enumerable.Empty<Exception>())
        {
            if (failure is not OperationCanceledException)
                Log.Exception(failure);
        }
    }

    /// <summary>Waits without throwing on cancellation, and answers whether it was cancelled.</summary>
    public static async Task<bool> SuppressCancellation(this Task task)
    {
        await task.ConfigureAwait(WithoutThrowing);
        if (task.IsFaulted)
            await task;
        return task.IsCanceled;
    }
}
