namespace Vesk.Foundation;

/// <summary>A process-wide count of bindings, for tracking leaks by hand.</summary>
public static class BindCounter
{
    public static int Count { get; set; }

    public static void Record(object? signal, Delegate? callback) => Count++;

    public static void Remove(object? signal, Delegate? callback) => Count--;
}
