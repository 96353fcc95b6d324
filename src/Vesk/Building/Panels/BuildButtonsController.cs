/*
 * Drives the floating row of buttons and its tooltip. Init hands one view model to all the
 * buttons; Show places the row, picks the tooltip and then sets ButtonsState, to which each button
 * reacts by itself. Tooltip terms set here or by a button arrive through the same view model at
 * OnTooltipShow. After Dispose the view model is gone, so Show can't be called again.
 */
using Vesk.App.View;
using Vesk.Building.Builder;
using Vesk.Building.Objects;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Foundation;
using Vesk.Play.Stage;

namespace Vesk.Building.Panels;

/// <summary>The row of context buttons that floats next to the draft or the selected structure in build mode.</summary>
public sealed class BuildButtonsController : ControllerBase
{
    public const string EnemiesNear = "build.error.enemies_near";

    private readonly SelectedHandler<string> _onTooltip;
    private BuildButtonsViewModel? _viewModel = new();
    private BuilderController? _builderController;

    public BuildButtonsController() => _onTooltip = OnTooltipShow;

    public SceneObject RootGo { get; set; } = null!;

    public FollowUi? FollowUi { get; set; }

    public BuilderTooltipController Tooltip { get; set; } = null!;

    public List<BuildButtonControllerBase> Buttons { get; } = [];

    public LayoutGroup? LayoutGroup { get; set; }

    public BuildButtonsViewModel ViewModel => _viewModel!;

    public void Init(BattleController? battleController, BuilderController builderController)
    {
        _builderController = builderController;
        builderController.BuildButtons = this;
        foreach (var button in Buttons)
        {
            // Buttons subscribe here, before the first Show, or they would miss its selection.
            button.Init(builderController, _viewModel!);
        }

        _viewModel!.OnHide = _ => Hide();
        // Without a canvas or a location camera the follower isn't initialised, while the rest of
        // the row is still set up.
        if (battleController?.BattleUiController?.MainCanvas is { } canvas && battleController.LocationCamera is { } camera)
        {
            FollowUi?.Init(canvas, camera);
        }

        _viewModel.Tooltip.Selected += _onTooltip;
        RootGo.SetActive(false);
    }

    public void Show(BuilderStructureControllerBase item, BuildButtons type, bool isEmeniesOnLocation)
    {
        RootGo.SetActive(true);
        FollowUi?.Follow(item.Container.StructureTransform);
        var structure = item is BuildingStructureController;
        switch (type)
        {
            case BuildButtons.Build or BuildButtons.ItemPlace:
                // Nearby enemies are reported only for building structures such as walls; a
                // furniture draft shows its own requirement even when enemies are near.
                _viewModel!.Tooltip.Item = isEmeniesOnLocation && structure ? EnemiesNear : item.StructureView.RequirementString;
                break;
            case BuildButtons.BuildingEdit:
                if (item.GetNextStructureView() is { } next && !string.IsNullOrEmpty(next.RequirementString))
                {
                    _viewModel!.Tooltip.Item = isEmeniesOnLocation ? EnemiesNear : next.RequirementString;
                }

                break;
            case BuildButtons.ItemMove:
                _viewModel!.Tooltip.Item = item.StructureView.RequirementString;
                break;
        }

        // Set after the row is active and the tooltip chosen; this is what makes the buttons show
        // or hide.
        _viewModel!.ButtonsState.Item = new BuildButtonsType(type, item);
        if (LayoutGroup != null)
        {
            // Switched off and on once the buttons have settled, so the group arranges the row for
            // those now visible.
            LayoutGroup.Enabled = false;
            LayoutGroup.Enabled = true;
        }
    }

    public void Hide()
    {
        RootGo.SetActive(false);
        FollowUi?.Stop();
        // Hide may still be called after Dispose, when the view model is null. ButtonsState is
        // left as it was; only the tooltip is cleared.
        if (_viewModel != null)
        {
            _viewModel.Tooltip.Item = null;
        }
    }

    public override void Dispose()
    {
        // The buttons hold their own reference to the view model and unsubscribe from it before
        // this row drops its own.
        foreach (var button in Buttons)
        {
            button.Dispose();
        }

        if (_viewModel != null)
        {
            _viewModel.Tooltip.Selected -= _onTooltip;
        }

        _viewModel = null;
        Tooltip.Dispose();
        // Cleared only while it still points here, so a row registered later isn't removed.
        if (_builderController?.BuildButtons == this)
        {
            _builderController.BuildButtons = null;
        }
    }

    private void OnTooltipShow(Selection<string> selection, string? oldItem, string? newItem)
    {
        // An empty term hides the tooltip just as null does, which covers structures with a blank
        // requirement.
        if (!string.IsNullOrEmpty(newItem))
        {
            Tooltip.Show(newItem);
        }
        else
        {
            Tooltip.Hide();
        }
    }
}
