/*
 * Draws the presenter's state in two ways: the change signal switches the button on or off and
 * moves it to its map point, while the frame update keeps price and time current during the walk.
 * Clicks go straight to the presenter.
 */
using Vesk.App.View;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Scenes.Map;

/// <summary>Shows the run button over the destination while the player walks.</summary>
public sealed class SpeedUpButtonView : VeskView<SpeedUpButtonPresenter>
{
    public SceneObject Root { get; set; } = null!;

    public Button EnterButton { get; set; } = null!;

    public Label PriceLabel { get; set; } = null!;

    public Label TimerLabel { get; set; } = null!;

    public MapFollowPointView FollowPoint { get; set; } = null!;

    protected override void OnAttached()
    {
        base.OnAttached();
        Bind(EnterButton.OnClick, Presenter!.OnClicked);
        Bind(Presenter.ChangedSignal, OnStateChanged);
    }

    protected override void Update()
    {
        // The countdown runs on without a signal, so it is read each frame; while hidden, the
        // labels keep their last text.
        if (Presenter is { IsVisible: true } presenter)
        {
            PriceLabel.Text = presenter.BoostPrice;
            TimerLabel.Text = presenter.TimerValue;
        }
    }

    private void OnStateChanged()
    {
        var presenter = Presenter!;
        if (!presenter.IsVisible)
        {
            Root.SetActive(false);
            return;
        }

        Root.SetActive(true);
        FollowPoint.SetPoint(presenter.Position);
        PriceLabel.Text = presenter.BoostPrice;
    }
}
