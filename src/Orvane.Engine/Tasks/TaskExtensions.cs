using Orvane.Engine.Diagnostics;

namespace Orvane.Engine.Tasks;

public static class TaskExtensions
{
    /// <summary>Lets a task run on without being awaited. Its failure is logged at once; cancellation is silent.</summary>
    public static async void Forget(this Task task)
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
