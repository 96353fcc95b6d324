namespace Vesk.Content.Scripts;

/// <summary>A script that cannot be evaluated as written (it loops through named scripts, repeats absurdly often).</summary>
public sealed class ScriptEvaluationException : Exception
{
    public ScriptEvaluationException()
    {
    }

    public ScriptEvaluationException(string message)
        : base(message)
    {
    }

    public ScriptEvaluationException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
