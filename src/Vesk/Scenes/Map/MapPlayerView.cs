/*
 * Shows the player's marker in two modes. During a trip Update moves the marker along the road and
 * runs the countdown; while the player stands, Update returns early and the marker stays where the
 * last state change put it. OnStateChanged swaps the timer and the enter button and places both
 * marker and button. Attaching shows the marker, detaching hides it.
 */
using System.Numerics;
using Vesk.App.Flow;
using Vesk.App.View;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Scenes.Map;

/// <summary>The player's marker on the map, its countdown while walking and its enter button while standing.</summary>
public sealed class MapPlayerView : VeskView<MapPlayerController>
{
    /// <summary>
    /// The seconds last written to the label, so its text is rebuilt only when they change; the
    /// start value differs from any real countdown and forces the first write.
    /// </summary>
    private int _prevTime = int.MinValue;

    public Transform? Root { get; set; }

    public Label TimeLabel { get; set; } = null!;

    /// <summary>The countdown's picture: footprints while walking, the runner while running.</summary>
    public Image? TimeIcon { get; set; }

    public SceneObject TimeObject { get; set; } = null!;

    public MapFollowPointView FollowPoint { get; set; } = null!;

    public SceneObject EnterGO { get; set; } = null!;

    public Button EnterButton { get; set; } = null!;

    public MapFollowPointView EnterButtonFollow { get; set; } = null!;

    public void SetActive(bool value)
    {
        Root?.SceneObject.SetActive(value);
        // The timer goes off whichever value is passed; OnStateChanged turns it on for a trip.
        TimeObject.SetActive(false);
    }

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = Presenter!;
        SetActive(true);
        FollowPoint.SetPoint(presenter.CurrentPosition);
        Bind(EnterButton.OnClick, OnEnterClicked);
        Bind(presenter.ChangedSignal, OnStateChanged);
    }

    protected override void OnDetached()
    {
        base.OnDetached();
        SetActive(false);
    }

    protected override void Update()
    {
        if (!IsAttached || Presenter is not { IsTimerEnabled: true } presenter)
        {
            return;
        }

        Place(presenter.CurrentPosition);
        if (TimeIcon != null)
        {
            // Chosen on each update because the controller raises no change signal when a boost
            // begins.
            TimeIcon.Sprite = Sprites.GetSprite(presenter.IsRunning ? "VeskUI/run" : "VeskUI/footprint");
        }

        var seconds = presenter.Time;
        if (seconds != _prevTime)
        {
            _prevTime = seconds;
            TimeLabel.Text = TextHelper.FormatTimeSpan(seconds);
        }
    }

    private void OnStateChanged()
    {
        var presenter = Presenter!;
        TimeObject.SetActive(presenter.IsTimerEnabled);
        EnterGO.SetActive(presenter.IsEnterButtonVisible);
        var position = presenter.CurrentPosition;
        if (presenter.IsEnterButtonVisible)
        {
            // The button follows a point 0.7 lower in z than the marker: a marker at z 3 puts it
            // at 2.3. Setting it here is enough, as the marker does not move while the button is
            // visible.
            EnterButtonFollow.SetPoint(position + new Vector3(0, 0, -0.7f));
        }

        Place(position);
    }

    /// <summary>The marker's figure stands at the place, its screen parts follow it.</summary>
    private void Place(Vector3 position)
    {
        if (Root != null)
        {
            Root.Position = position;
        }

        FollowPoint.SetPoint(position);
    }

    private void OnEnterClicked()
    {
        // A click during a pending entry, or with no presenter, is dropped without a sound.
        if (Presenter is { IsEnterButtonClickable: true } presenter)
        {
            Audio.PlaySound(MapSounds.Click, false);
            presenter.OnEnterLocationClicked();
        }
    }
}
