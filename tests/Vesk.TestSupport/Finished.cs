namespace Vesk.TestSupport;

/// <summary>The result of a client task that the frames have already run to its end.</summary>
public static class Finished
{
    public static T Value<T>(Task<T> task)
    {
        if (!task.IsCompletedSuccessfully)
        {
            throw new InvalidOperationException("the task has not succeeded: " + task.Status);
        }

        // Already completed: reading the result cannot block.
        return task.Result;
    }
}
