using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Animation;
using Vesk.Engine.Ui.Controls;

namespace Vesk.App.View.Dialogs;

/// <summary>
/// Puts a dialog presenter on screen over its shade, with the "Show" and "Hide" animations when it
/// has an animator; without one it opens and closes at once.
/// </summary>
public class VeskDialogView : VeskView
{
    public const string ShowState = "Show";
    public const string HideState = "Hide";

    public UiAnimator? Animator { get; set; }

    public CanvasGroup RootCanvas { get; set; } = null!;

    public SceneObject RootGO { get; set; } = null!;

    public Button? BackgroundButton { get; set; }

    public SceneObject? BackgroundGO { get; set; }

    public Button? CloseButton { get; set; }

    public Label? HeaderLabel { get; set; }

    public bool IsShown => IsAttached;

    protected VeskDialogPresenter? DialogPresenter => (VeskDialogPresenter?)BasePresenter;

    public void Show(VeskDialogPresenter presenter)
    {
        Attach(presenter);
        _ = ShowTask();
        OnShowStarted();
    }

    public void Hide()
    {
        _ = HideTask();
        OnHideStarted();
    }

    public void SetVisible(bool visible)
    {
        RootGO.SetActive(visible);
        BackgroundGO?.SetActive(visible);
    }

    public void SetInteractable(bool interactable)
    {
        RootCanvas.Interactable = interactable;
        if (BackgroundButton != null)
        {
            BackgroundButton.Interactable = interactable;
        }
    }

    protected override void OnCreated()
    {
        if (!IsAttached)
        {
            SetVisible(false);
        }
    }

    protected override void OnAttached()
    {
        var presenter = DialogPresenter!;
        Bind(presenter.HideSignal, Hide);
        if (BackgroundButton != null)
        {
            BackgroundButton.Interactable = false;
            Bind(BackgroundButton.OnClick, presenter.OnShadeClicked);
        }

        if (CloseButton != null)
        {
            Bind(CloseButton.OnClick, presenter.OnCloseClicked);
        }

        if (HeaderLabel != null)
        {
            HeaderLabel.Text = presenter.Header;
        }

        presenter.SetBackKeyPress(PressForBackKey);
    }

    public override void Detach()
    {
        DialogPresenter?.SetBackKeyPress(null);
        base.Detach();
    }

    // The back key does what a click would: on the close button when it shows and takes clicks, else on the
    // shade (which closes only the dialogs that close on a tap beside them). While the dialog still opens, neither takes clicks.
    private void PressForBackKey()
    {
        if (CloseButton is { } close && close.IsActiveAndEnabled && close.IsInteractable())
        {
            close.OnClick.Invoke();
        }
        else if (BackgroundButton is { } shade && shade.IsActiveAndEnabled && shade.IsInteractable())
        {
            shade.OnClick.Invoke();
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
        if (Animator != null)
        {
            SetInteractable(false);
            await Animator.PlayAnimationTask(ShowState);
        }

        SetInteractable(true);
        OnShown();
    }

    private async Task HideTask()
    {
        var presenter = DialogPresenter;
        SetInteractable(false);
        if (Animator != null)
        {
            await Animator.PlayAnimationTask(HideState);
        }

        presenter?.Resolve();
        Detach();
        SetVisible(false);
    }
}
