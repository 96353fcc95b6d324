using Vesk.Content.Localisation;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;
using Vesk.Foundation;

namespace Vesk.App.View.Loading;

/// <summary>Draws a loading screen: its fade, its bar, the version and the user id.</summary>
public class LoadingScreenView<T> : VeskView<T>
    where T : LoadingScreenPresenter
{
    public const string BetaTerm = "ui.loading.beta";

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

        Bind(Presenter!.ChangedSignal, OnChanged);
        Bind(Presenter.ProgressChangedSignal, OnProgressChanged);
    }

    protected virtual void OnChanged()
    {
        // The first screen shows before the texts load: the mark is looked up again on each showing.
        if (Presenter!.IsVisible && !Root.ActiveSelf)
        {
            SetVersion();
        }

        Root.SetSafeActive(Presenter.IsVisible);
    }

    private void OnProgressChanged()
    {
        ProgressImage.FillAmount = Presenter!.Progress;
        CanvasGroup.Alpha = Presenter.Alpha;
        var uid = Presenter.UserID;
        if (UidLabel != null && !string.IsNullOrEmpty(uid))
        {
            UidLabel.Text = uid;
        }
    }

    private void OnUidButtonClick()
    {
        if (VersionLabel != null)
        {
            VersionLabel.Text = Presenter!.UserID;
        }
    }

    private void SetVersion()
    {
        if (VersionLabel != null)
        {
            VersionLabel.Text = BetaMark() + "\nv." + Application.Version;
        }
    }

    private static string BetaMark()
    {
        try
        {
            var text = Localization.GetTermTranslation(BetaTerm);
            return text == BetaTerm ? "Beta" : text;
        }
        catch (InvalidOperationException)
        {
            return "Beta";
        }
    }
}
