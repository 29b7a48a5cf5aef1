namespace ProjectRuntime.Core.Solvane;

public static partial class CommonUtil
{
    /// <summary>Awaits a task and logs its failure before passing it on. A cancellation is no failure.</summary>
    public static async Task WrapTaskWithTryCatch(Task task)
    {
        try
        {
            await task;
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            Log.Exception(failure);
            throw;
        }
    }

    /// <summary>Waits for every task, logging each failure as it happens, and fails if any did.</summary>
    public static Task TaskWhenAll(IEnumerable<Task> tasks) =>
        Summarise(Task.WhenAll(tasks.Select(WrapTaskWithTryCatch)), nameof(TaskWhenAll));

    /// <summary>Waits for the first task to end, and fails if that one did. The others keep running.</summary>
    public static async Task TaskWhenAny(IEnumerable<Task> tasks)
    {
        var first = await Task.WhenAny(tasks.Select(WrapTaskWithTryCatch));
        await Summarise(first, nameof(TaskWhenAny));
    }

    private static async Task Summarise(Task outcome, string wait)
    {
        try
        {
            await outcome;
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            throw new InvalidOperationException($"One of the tasks in {wait} threw an exception", failure);
        }
    }
}
