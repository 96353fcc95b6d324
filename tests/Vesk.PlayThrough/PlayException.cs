namespace Vesk.PlayThrough;

/// <summary>Something a player would have seen go wrong: a button that is not there, a scene that never shows.</summary>
public sealed class PlayException : Exception
{
    public PlayException(string message)
        : base(message)
    {
    }

    public PlayException(string message, Exception inner)
        : base(message, inner)
    {
    }

    public PlayException()
    {
    }
}
