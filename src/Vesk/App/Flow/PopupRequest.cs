using Vesk.Foundation;

namespace Vesk.App.Flow;

/// <summary>
/// A dialog as the dialog stack holds it: pushed, shown by whichever view knows its kind, and done
/// when its completion promise resolves (the view resolves it once the dialog has closed).
/// </summary>
public abstract class PopupRequest
{
    private readonly QoPromiseHolder _completion = new();

    /// <summary>Blocking dialogs are not closed by the shade and survive hiding every dialog.</summary>
    public bool isBlocking { get; init; }

    public bool closeOnShade { get; init; } = true;

    public QoPromise promise => _completion;

    public bool isResolved => _completion.isCompleted;

    protected void Complete() => _completion.Resolve();
}
