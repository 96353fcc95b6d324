namespace Vesk.App.View.Binding;

/// <summary>
/// Released binding records of one kind, reused most recently released first, so binding again after
/// a tear-down allocates nothing. The pool never shrinks.
/// </summary>
public static class BindingPool<T>
    where T : class, new()
{
    private static readonly Stack<T> _stack = new();

    public static int FreeCount => _stack.Count;

    public static T Take() => _stack.Count > 0 ? _stack.Pop() : new T();

    public static void Release(T t) => _stack.Push(t);
}
