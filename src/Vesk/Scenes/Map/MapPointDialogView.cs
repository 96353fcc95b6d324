/*
 * Fills the travel dialog from its presenter. On attach it writes the times, the price and the
 * picture, binds the buttons and the offer rows, stacks the rows and picks the button or lock
 * panel. From then on Update refreshes the button states, because an event's remaining time can
 * rule out walking or running while the dialog is open.
 */
using System.Globalization;
using Vesk.App.Flow;
using Vesk.App.View;
using Vesk.App.View.Dialogs;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Scenes.Map;

/// <summary>Shows a map point's travel dialog: its picture, the offer rows, the walk, run and ride buttons or the lock.</summary>
public sealed class MapPointDialogView : VeskDialogView<MapPointDialogPresenter>
{
    public Label RunTimeLabel { get; set; } = null!;

    public Label RunEnergyLabel { get; set; } = null!;

    public Label WalkTimeLabel { get; set; } = null!;

    public LocationStatView StoneStat { get; set; } = null!;

    public LocationStatView WoodStat { get; set; } = null!;

    public LocationStatView LootStat { get; set; } = null!;

    public LocationStatView IronStat { get; set; } = null!;

    public LocationStatView DangerStat { get; set; } = null!;

    public Image LocationImage { get; set; } = null!;

    public VeskButton RideButton { get; set; } = null!;

    public VeskButton RunButton { get; set; } = null!;

    public VeskButton WalkButton { get; set; } = null!;

    public SceneObject ButtonsPanel { get; set; } = null!;

    public SceneObject LockedPanel { get; set; } = null!;

    public Label LockedLabel { get; set; } = null!;

    /// <summary>The offer rows top to bottom; the shown ones close up, so a hidden row leaves no gap.</summary>
    public RectTransform[] Rows { get; set; } = [];

    /// <summary>
    /// Distance from the top of one shown row to the top of the next, whatever the rows' own
    /// heights.
    /// </summary>
    public float RowStep { get; set; } = 68;

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = Presenter!;
        RunTimeLabel.Text = TextHelper.FormatTimeSpan(presenter.RunTime);
        WalkTimeLabel.Text = TextHelper.FormatTimeSpan(presenter.WalkTime);
        RunEnergyLabel.Text = presenter.RunEnergy.ToString(CultureInfo.InvariantCulture);
        LocationImage.Sprite = Sprites.GetSprite(presenter.LocationSpriteName);
        // The task is discarded, so the click handler returns without waiting for the trip, a
        // purchase or the save.
        Bind(RunButton.OnClick, () => _ = presenter.OnRunClicked());
        Bind(WalkButton.OnClick, () => _ = presenter.OnWalkClicked());
        Bind(StoneStat, presenter.StoneStatPresenter);
        Bind(WoodStat, presenter.WoodStatPresenter);
        Bind(LootStat, presenter.LootStatPresenter);
        Bind(IronStat, presenter.IronStatPresenter);
        Bind(DangerStat, presenter.DangerStatPresenter);
        // Comes after the stat views are bound, because stacking reads which row objects are
        // active.
        StackRows();
        UpdatePanels();
    }

    protected override void Update()
    {
        UpdateButtons();
    }

    private void StackRows()
    {
        var top = 0f;
        foreach (var row in Rows)
        {
            if (!row.SceneObject.ActiveSelf)
            {
                continue;
            }

            // Read before either offset is changed, since both new offsets depend on the old
            // height.
            var height = row.OffsetMax.Y - row.OffsetMin.Y;
            // Tops run downwards as negative y. With a step of 68 and rows 60 high, the first
            // spans 0 to -60; if the second is hidden, the third takes its place at -68 to -128.
            row.OffsetMax = new System.Numerics.Vector2(row.OffsetMax.X, -top);
            row.OffsetMin = new System.Numerics.Vector2(row.OffsetMin.X, -top - height);
            top += RowStep;
        }
    }

    private void UpdatePanels()
    {
        var presenter = Presenter!;
        ButtonsPanel.SetActive(presenter.IsButtonsPanelVisible);
        LockedPanel.SetActive(presenter.IsLockedPanelVisible);
        UpdateButtons();
        // The lock text is looked up only for a closed place, where its panel is the one shown.
        if (!presenter.IsButtonsPanelVisible)
        {
            LockedLabel.Text = presenter.LockedLabel;
        }
    }

    private void UpdateButtons()
    {
        // Update can run while nothing is attached, and a locked place shows no buttons to
        // refresh.
        if (!IsAttached || Presenter is not { IsButtonsPanelVisible: true } presenter)
        {
            return;
        }

        RideButton.IsEnabled = presenter.IsRideButtonActive;
        RunButton.IsEnabled = presenter.IsRunButtonActive;
        WalkButton.IsEnabled = presenter.IsWalkButtonActive;
    }
}
