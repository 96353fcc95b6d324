using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;
using Vesk.Foundation;

namespace Vesk.App.View;

/// <summary>Draws a loading screen: its fade, its bar, the version and the user id.</summary>
public class LoadingScreenView<T> : VeskView<T>
    where T : LoadingScreenPresenter
{
    public SceneObject Root { get; set; } = null!;

    public CanvasGroup CanvasGroup { get; set; } = null!;

    public Image ProgressImage { get; set; } = null!;

    public Label? VersionLabel { get; set; }

    public Label? UidLabel { get; set; }

    public Button? UidButton { get; set; }

    protected override void OnAttached()
    {
        base.OnAttached();
        SetVersion();
        Root.SetActive(false);
        if (UidButton != null)
        {
            Bind(UidButton.OnClick, OnUidButtonClick);
        }

        Bind(_presenter!.changedSignal, OnChanged);
        Bind(_presenter.progressChangedSignal, OnProgressChanged);
    }

    protected virtual void OnChanged() => Root.SetSafeActive(_presenter!.isVisible);

    private void OnProgressChanged()
    {
        ProgressImage.FillAmount = _presenter!.progress;
        CanvasGroup.Alpha = _presenter.alpha;
        var uid = _presenter.userID;
        if (UidLabel != null && !string.IsNullOrEmpty(uid))
        {
            UidLabel.Text = uid;
        }
    }

    private void OnUidButtonClick()
    {
        if (VersionLabel != null)
        {
            VersionLabel.Text = _presenter!.userID;
        }
    }

    private void SetVersion()
    {
        if (VersionLabel != null)
        {
            VersionLabel.Text = "Beta\nv." + Application.Version;
        }
    }
}
