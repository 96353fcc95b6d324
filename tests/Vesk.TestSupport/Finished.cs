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
#pragma warning disable RS0030 // checked above: the task has succeeded, so reading its result cannot block
        return task.Result;
#pragma warning restore RS0030
    }
}
