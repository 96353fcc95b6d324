/*
 * Draws a point's screen marker from its presenter. OnAttached sets what stays fixed, such as the
 * icon's sprite and the skulls; OnChanged redoes visibility, icon, timer and name on each signal;
 * Update rewrites the countdown while the timer is visible. SetAnchorPoint has to be called before
 * attaching, as the anchor is handed to FollowPoint there and not read again.
 */
using System.Numerics;
using Vesk.App.Flow;
using Vesk.App.View;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Scenes.Map;

/// <summary>A point's screen marker: its special icon, its name, danger skulls and event timer.</summary>
public sealed class MapPointUIView : VeskView<MapPointPresenter>
{
    private Vector3 _anchorPoint;

    public MapFollowPointView FollowPoint { get; set; } = null!;

    public Label? TimerLabel { get; set; }

    public SceneObject TimerObject { get; set; } = null!;

    public SceneObject NameObject { get; set; } = null!;

    public Label NameLabel { get; set; } = null!;

    public SceneObject[] Skulls { get; set; } = [];

    public SceneObject SpecialIconGO { get; set; } = null!;

    public Image SpecialIcon { get; set; } = null!;

    public Image SpecialIconBG { get; set; } = null!;

    public Button Button { get; set; } = null!;

    public void SetAnchorPoint(Vector3 point) => _anchorPoint = point;

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = Presenter!;
        FollowPoint.SetPoint(_anchorPoint);
        NameObject.SetActive(presenter.IsNameVisible);
        if (presenter.IsNameVisible)
        {
            NameLabel.Text = presenter.Name;
            NameLabel.Color = presenter.MapIconColor;
        }

        if (presenter.HasSpecialMapIcon)
        {
            SpecialIconGO.SetActive(presenter.IsIconActive);
            SpecialIcon.Sprite = Sprites.GetSprite("VeskUI/" + presenter.MapIcon);
            SpecialIcon.Color = presenter.MapIconColor;
            SpecialIconBG.Color = presenter.MapIconColor;
        }

        for (var i = 0; i < Skulls.Length; i++)
        {
            // Each skull object stands for one danger level, not for a count: danger 2 shows
            // Skulls[1] alone. Danger 0, or a level beyond the array, shows none, and a special
            // icon replaces them all.
            Skulls[i].SetActive(presenter.Danger == i + 1 && !presenter.HasSpecialMapIcon);
        }

        Bind(Button.OnClick, presenter.OnButtonClicked);
        Bind(presenter.ChangedSignal, OnChanged);
    }

    protected override void Update()
    {
        // The label is optional, so a marker without one skips the countdown.
        if (IsAttached && Presenter is { IsTimerVisible: true } presenter && TimerLabel != null)
        {
            TimerLabel.Text = TextHelper.FormatTimeSpan(presenter.TimeLeft);
        }
    }

    private void OnChanged()
    {
        var presenter = Presenter!;
        SceneObject.SetActive(presenter.IsVisible);
        // Both conditions are needed: an icon can be switched on at a point that has no special
        // icon to show.
        SpecialIconGO.SetActive(presenter.IsIconActive && presenter.HasSpecialMapIcon);
        TimerObject.SetActive(presenter.IsTimerVisible);
        if (presenter.IsNameVisible)
        {
            // Read again because the player's name, shown at the home point, can change while the
            // marker is attached.
            NameLabel.Text = presenter.Name;
            NameLabel.Color = presenter.MapIconColor;
        }
    }
}
