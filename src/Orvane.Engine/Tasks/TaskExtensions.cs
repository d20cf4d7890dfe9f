using Orvane.Engine.Diagnostics;

namespace Orvane.Engine.Tasks;

public static class TaskExtensions
{
    /// <summary>Lets a task run on without being awaited. Its failure is logged at once; cancellation is silent.</summary>
    public static void Forget(this Task task) => _ = LogFailure(task);

    // Not async void: a test runner would wait for that to end, which it cannot once the frames have stopped.
    private static async Task LogFailure(Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException) { }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }
}
