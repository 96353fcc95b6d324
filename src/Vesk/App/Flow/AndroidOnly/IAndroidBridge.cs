namespace Wexmoor;

/// <summary>
/// The engine's bridge to Android classes: static fields, static and instance calls with boxed
/// arguments, and proxies that receive calls of an Android interface.
/// </summary>
public interface IAndroidBridge
{
    object GetStatic(string className, string fieldName);

    T CallStatic<T>(string className, string methodName, params object?[] args);

    void CallStatic(string className, string methodName, params object?[] args);

    T Call<T>(object instance, string methodName, params object?[] args);

    void Call(object instance, string methodName, params object?[] args);
}
