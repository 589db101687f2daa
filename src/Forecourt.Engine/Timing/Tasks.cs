namespace Forecourt.Engine.Timing;

public static class Tasks
{
    /// <summary>Lets a task run on by itself. A failure is logged; cancellation is silent.</summary>
    public static void Forget(this Task task) => _ = Watch(task);

    private static async Task Watch(Task task)
    {
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            if (exception is not OperationCanceledException)
                Log.Error(exception);
        }
    }
}
