using Vesk.Foundation;
using Vesk.App.View.Sounds;

namespace Vesk.App.View.Dialogs;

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
    private Action? _backKeyPress;

    public QoSignal HideSignal => _hideSignal;

    public QoPromise Promise => _promise;

    public bool IsBlocking => _isBlocking;

    public bool IsShown => _isShown;

    public bool CloseOnShade => _closeOnShade;

    public virtual string Header => DefaultHeader;

    public virtual string? ShowSound => DialogOpenSound;

    public virtual bool IsMultiShow => false;

    /// <summary>Whether the back key may close this dialog the way its close button or shade does; not for a dialog whose close button agrees to something.</summary>
    public virtual bool ClosesOnBackKey => !_isBlocking;

    public void SetCloseOnShade(bool closeOnShade) => _closeOnShade = closeOnShade;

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

        _isShown = false;
        _hideSignal.Emit();
    }

    public virtual void Close()
    {
        AudioIfAny?.PlaySound(Sound.Click, false);
        Hide();
    }

    public void OnCloseClicked() => Close();

    /// <summary>What the back key presses on this dialog: its view sets it while it shows the dialog.</summary>
    public void SetBackKeyPress(Action? press) => _backKeyPress = press;

    /// <summary>
    /// The back key on this dialog, as the topmost one: it closes as a click on its close button,
    /// or else on its shade, would close it; a dialog that neither closes stays.
    /// </summary>
    public void OnBackKey()
    {
        if (_isShown && ClosesOnBackKey)
        {
            _backKeyPress?.Invoke();
        }
    }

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
        if (IsMultiShow)
        {
            _promise = new QoPromiseHolder();
        }
    }

    protected override void OnAttached()
    {
        if (_promise.IsCompleted)
        {
            throw new InvalidOperationException($"DialogPresenter {GetType().Name} is not allowed to be shown more then once");
        }

        if (ShowSound != null)
        {
            AudioIfAny?.PlaySound(ShowSound, false);
        }

        _isShown = true;
    }
}
