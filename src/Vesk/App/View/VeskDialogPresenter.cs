/*
 * Tracks one dialog from opening to completion. OnAttached marks it shown, Hide clears that mark
 * and emits hideSignal, and Resolve, called by the view after its hide animation, completes the
 * promise.
 */
using Vesk.Foundation;

namespace Vesk.App.View;

/// <summary>
/// A modal window's state: it opens when its dialog view attaches, closes by emitting its hide
/// signal, and completes its promise once the view's hide animation is over.
/// </summary>
public class VeskDialogPresenter : VeskPresenter
{
    public const string DefaultHeader = "The End Is Nigh";
    public const string DialogOpenSound = "interface_dialog_open";

    private readonly QoSignalEmitter _hideSignal = new(false);
    private QoPromiseHolder _promise = new();
    private bool _isShown;
    private bool _closeOnShade = true;
    private bool _isBlocking;

    public QoSignal hideSignal => _hideSignal;

    public QoPromise promise => _promise;

    public bool isBlocking => _isBlocking;

    public bool isShown => _isShown;

    public bool closeOnShade => _closeOnShade;

    public virtual string header => DefaultHeader;

    public virtual string? showSound => DialogOpenSound;

    public virtual bool isMultiShow => false;

    public void SetCloseOnShade(bool closeOnShade) => _closeOnShade = closeOnShade;

    /// <summary>
    /// A later SetCloseOnShade(true) turns shade closing back on while isBlocking stays true.
    /// </summary>
    public void SetBlocking()
    {
        _closeOnShade = false;
        _isBlocking = true;
    }

    public void Hide()
    {
        if (!_isShown)
        {
            return;
        }

        // Cleared before the signal goes out, so a listener that calls Hide again returns at once
        // and each showing emits only once.
        _isShown = false;
        _hideSignal.Emit();
    }

    /// <summary>
    /// The close button and the shade both end up here, so an override covers both.
    /// </summary>
    public virtual void Close()
    {
        _audioIfAny?.PlaySound(Sound.Click, false);
        Hide();
    }

    public void OnCloseClicked() => Close();

    public void OnShadeClicked()
    {
        if (_closeOnShade)
        {
            Close();
        }
    }

    public virtual void Resolve()
    {
        _promise.Resolve();
        if (isMultiShow)
        {
            // A multi-show dialog needs a fresh promise, or the check in OnAttached would refuse
            // its next showing. Callers must read promise again for each showing.
            _promise = new QoPromiseHolder();
        }
    }

    protected override void OnAttached()
    {
        if (_promise.isCompleted)
        {
            throw new InvalidOperationException($"DialogPresenter {GetType().Name} is not allowed to be shown more then once");
        }

        if (showSound != null)
        {
            _audioIfAny?.PlaySound(showSound, false);
        }

        _isShown = true;
    }
}
