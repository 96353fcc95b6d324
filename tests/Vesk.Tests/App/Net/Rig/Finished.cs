namespace Vesk.Tests.App.Net;

/// <summary>The result of a client task that the pump has already run to its end.</summary>
internal static class Finished
{
    public static T Value<T>(Task<T> task)
    {
        Assert.True(task.IsCompletedSuccessfully, "the task has not succeeded: " + task.Status);
        return task.Result;
    }
}
