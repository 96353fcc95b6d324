namespace Vesk.PlayThrough;

/// <summary>A step that failed: its name, what went wrong, the interface as it stood and the end of the log.</summary>
public sealed class PlayStepFailure : Exception
{
    public PlayStepFailure(string step, string reason, string uiTree, string logTail, Exception? inner = null)
        : base($"The play failed at step '{step}': {reason}\n--- interface ---\n{uiTree}--- log (last lines) ---\n{logTail}", inner)
    {
        Step = step;
        Reason = reason;
        UiTree = uiTree;
        LogTail = logTail;
    }

    public PlayStepFailure()
    {
        Step = Reason = UiTree = LogTail = string.Empty;
    }

    public PlayStepFailure(string message)
        : base(message)
    {
        Step = Reason = UiTree = LogTail = string.Empty;
    }

    public PlayStepFailure(string message, Exception inner)
        : base(message, inner)
    {
        Step = Reason = UiTree = LogTail = string.Empty;
    }

    public string Step { get; }

    public string Reason { get; }

    public string UiTree { get; }

    public string LogTail { get; }
}
