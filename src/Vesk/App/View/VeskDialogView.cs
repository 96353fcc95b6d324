/*
 * Runs a dialog's window from Show to the end of its hide animation. Show attaches the presenter
 * and starts ShowTask; the presenter's hideSignal later calls Hide, whose HideTask resolves the
 * presenter, detaches and switches the window off. Input is blocked while either animation plays.
 */
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Animation;
using Vesk.Engine.Ui.Controls;

namespace Vesk.App.View;

/// <summary>
/// Puts a dialog presenter on screen over its shade, with the "Show" and "Hide" animations when it
/// has an animator; without one it opens and closes at once.
/// </summary>
public class VeskDialogView : VeskView
{
    public const string ShowState = "Show";
    public const string HideState = "Hide";

    public UiAnimator? _animator { get; set; }

    public CanvasGroup _rootCanvas { get; set; } = null!;

    public SceneObject _rootGO { get; set; } = null!;

    public Button? _backgroundButton { get; set; }

    public SceneObject? _backgroundGO { get; set; }

    public Button? _closeButton { get; set; }

    public Label? _headerLabel { get; set; }

    public bool isShown => _isAttached;

    protected VeskDialogPresenter? _dialogPresenter => (VeskDialogPresenter?)_basePresenter;

    public void Show(VeskDialogPresenter presenter)
    {
        Attach(presenter);
        // Not awaited, but it runs at once up to its first real wait. Without an animator it
        // finishes here, so OnShown comes before OnShowStarted.
        _ = ShowTask();
        OnShowStarted();
    }

    public void Hide()
    {
        // Without an animator the whole task runs here, and the view is already detached when
        // OnHideStarted is called.
        _ = HideTask();
        OnHideStarted();
    }

    public void SetVisible(bool visible)
    {
        _rootGO.SetActive(visible);
        _backgroundGO?.SetActive(visible);
    }

    public void SetInteractable(bool interactable)
    {
        _rootCanvas.Interactable = interactable;
        if (_backgroundButton != null)
        {
            _backgroundButton.Interactable = interactable;
        }
    }

    protected override void OnCreated()
    {
        // Show may come before the engine's Start; hiding then would close a dialog that has just
        // opened.
        if (!_isAttached)
        {
            SetVisible(false);
        }
    }

    protected override void OnAttached()
    {
        var presenter = _dialogPresenter!;
        Bind(presenter.hideSignal, Hide);
        if (_backgroundButton != null)
        {
            // Stays off until ShowTask turns input on, so a tap during the opening animation
            // cannot close the dialog.
            _backgroundButton.Interactable = false;
            Bind(_backgroundButton.OnClick, presenter.OnShadeClicked);
        }

        if (_closeButton != null)
        {
            Bind(_closeButton.OnClick, presenter.OnCloseClicked);
        }

        if (_headerLabel != null)
        {
            _headerLabel.Text = presenter.header;
        }
    }

    protected virtual void OnShown()
    {
    }

    protected virtual void OnShowStarted()
    {
    }

    protected virtual void OnHideStarted()
    {
    }

    private async Task ShowTask()
    {
        SetVisible(true);
        if (_animator != null)
        {
            SetInteractable(false);
            await _animator.PlayAnimationTask(ShowState);
        }

        SetInteractable(true);
        OnShown();
    }

    private async Task HideTask()
    {
        // Taken before the wait, so the presenter resolved below is the one whose closing began
        // here.
        var presenter = _dialogPresenter;
        SetInteractable(false);
        if (_animator != null)
        {
            await _animator.PlayAnimationTask(HideState);
        }

        // The presenter is resolved before Detach, and the objects are switched off last, once the
        // animation is over.
        presenter?.Resolve();
        Detach();
        SetVisible(false);
    }
}
