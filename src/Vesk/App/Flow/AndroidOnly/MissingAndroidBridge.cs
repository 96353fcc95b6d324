namespace Wexmoor;

/// <summary>The bridge where there is no Android: every lookup fails, as it would for a missing plug-in class.</summary>
public sealed class MissingAndroidBridge : IAndroidBridge
{
    public object GetStatic(string className, string fieldName) => throw Missing(className);

    public T CallStatic<T>(string className, string methodName, params object?[] args) => throw Missing(className);

    public void CallStatic(string className, string methodName, params object?[] args) => throw Missing(className);

    public T Call<T>(object instance, string methodName, params object?[] args) => throw Missing(instance.ToString() ?? "activity");

    public void Call(object instance, string methodName, params object?[] args) => throw Missing(instance.ToString() ?? "activity");

    private static PlatformNotSupportedException Missing(string className) =>
        new($"Android class '{className}' is not available on this platform");
}
