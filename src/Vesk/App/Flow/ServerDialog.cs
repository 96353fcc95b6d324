using Vesk.Foundation;

namespace Vesk.App.Flow;

/// <summary>
/// A message or a yes/no question of the start-up, the retry policy and the account binding: a text
/// term and one or two button terms. The answer is true for the first button.
/// </summary>
public sealed class ServerDialog : PopupRequest
{
    private readonly QoPromiseHolder<bool> _result = new();

    public ServerDialog(string textTerm, string okTerm, string? cancelTerm)
    {
        this.textTerm = textTerm;
        this.okTerm = okTerm;
        this.cancelTerm = cancelTerm;
    }

    public string textTerm { get; }

    public string okTerm { get; }

    /// <summary>The second button of a question; none for a message.</summary>
    public string? cancelTerm { get; }

    public bool isConfirm => cancelTerm != null;

    public QoPromise<bool> resultPromise => _result;

    /// <summary>The player pressed a button (a message has only the first).</summary>
    public void Close(bool ok)
    {
        if (isResolved)
        {
            return;
        }

        _result.Resolve(ok);
        Complete();
    }
}
