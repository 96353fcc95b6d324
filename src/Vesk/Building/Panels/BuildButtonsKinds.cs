/*
 * The concrete context buttons of build mode. Each adds the modes it appears in after the base
 * Init, then acts on the shared BuilderController when pressed. The operations that can be refused
 * follow one order: ask the model first, change the scene object only if it answers OK, and
 * otherwise explain through the tooltip where there is a text for it. The Try calls take a flag
 * that is true when only the answer is wanted and false when the change should happen.
 */
using Vesk.App.View.Dialogs;
using Vesk.App.View.Sounds;
using Vesk.Building.Builder;
using Vesk.Building.Objects;
using Vesk.Content.Prices;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Foundation;
using Vesk.Building.Model;

namespace Vesk.Building.Panels;

/// <summary>Confirms the draft: builds, places or finishes a move, and starts the next draft of the same piece.</summary>
public sealed class OkBuildButton : BuildButtonControllerBase
{
    public const string NotEnoughMaterials = "build.error.not_enough_materials";

    public override void Init(BuilderController builderController, BuildButtonsViewModel viewModel)
    {
        base.Init(builderController, viewModel);
        CompareStates.AddRange([BuildButtons.Build, BuildButtons.ItemPlace, BuildButtons.ItemMove]);
    }

    public override void OnButtonClick()
    {
        // There is nothing to confirm until the row has been shown once.
        if (State is not { } state)
        {
            return;
        }

        // View and turn are read up front, so the sound and the next draft use the confirmed piece
        // even if the calls below change the state.
        var v = state.StructureController.StructureView;
        var r = state.StructureController.Container.RotationIndex;
        var b = BuilderController;
        switch (state.Type)
        {
            case BuildButtons.ItemMove:
                // On a refusal the move isn't completed, so the player can try another spot.
                if (b.TryCompleteFurnitureTranslateInModel(v, r, out _, false, null))
                {
                    b.CompleteMoving();
                    BuilderSounds.PlayRandom(v.BuildSound);
                }
                else
                {
                    SetTooltip(v.RequirementString);
                    Click();
                }

                break;
            case BuildButtons.ItemPlace:
                var a = b.TryCompleteFurnitureBuildingInModel(v, r, out var placed, false, null);
                // The placed building is used only under OK, which is why the null-forgiving mark
                // below holds.
                if (a == ECheckPlaceFurnitureState.OK)
                {
                    b.CompleteBuilding(placed!, v, r, true);
                    // Asks, without placing, whether another piece could be paid for. Only
                    // ERROR_PRICE ends the series; other refusals, such as one over the spot just
                    // filled, still start a new draft that can be moved.
                    if (b.TryCompleteFurnitureBuildingInModel(v, r, out _, true, null) != ECheckPlaceFurnitureState.ERROR_PRICE)
                    {
                        b.StartBuilding(v, false);
                    }

                    BuilderSounds.PlayRandom(v.BuildSound);
                }
                else
                {
                    // Reaching the limit has its own text; other refusals show the piece's
                    // requirement.
                    SetTooltip(a == ECheckPlaceFurnitureState.ERROR_LIMIT ? v.MaxCountString : v.RequirementString);
                    Click();
                }

                break;
            case BuildButtons.Build:
                // Only foundations and walls are built through this path; other types just click.
                if (v.StructureType is not (StructureType.Foundation or StructureType.Wall))
                {
                    Click();
                    return;
                }

                var result = b.TryCompleteBuildingInModel(v, out var building, false, null);
                switch (result)
                {
                    case ECheckBuilding.OK:
                        b.CompleteBuilding(building!, v, 0, true);
                        // Unlike furniture, the next draft starts without a price check; a
                        // shortage is reported on the next press through ERROR_PRICE.
                        b.StartBuilding(v, false);
                        BuilderSounds.PlayRandom(v.BuildSound);
                        break;
                    // The general error has no text of its own, so the tooltip stays as it is.
                    case ECheckBuilding.ERROR:
                        Click();
                        break;
                    case ECheckBuilding.ERROR_PRICE:
                        SetTooltip(NotEnoughMaterials);
                        Click();
                        break;
                    case ECheckBuilding.ERROR_ENEMIES:
                        SetTooltip(BuildButtonsController.EnemiesNear);
                        Click();
                        break;
                    default:
                        SetTooltip(v.RequirementString);
                        Click();
                        break;
                }

                break;
        }
    }
}

/// <summary>Drops the draft (or undoes the move) and clears the panel's choice.</summary>
public sealed class CancelBuildButton : BuildButtonControllerBase
{
    public override void Init(BuilderController builderController, BuildButtonsViewModel viewModel)
    {
        base.Init(builderController, viewModel);
        CompareStates.AddRange([BuildButtons.Build, BuildButtons.ItemPlace, BuildButtons.ItemMove]);
    }

    public override void OnButtonClick()
    {
        Click();
        if (State?.Type == BuildButtons.ItemMove)
        {
            BuilderController.CancelMoving();
            // Returns before the reset below, so cancelling a move leaves the panel's choice
            // alone.
            return;
        }

        BuilderController.CancelBuilding();
        BuilderController.BuilderUi?.Reset();
    }
}

/// <summary>Turns the draft or the selected piece one step; a placed piece keeps its new turn.</summary>
public sealed class RotateBuildButton : BuildButtonControllerBase
{
    public override void Init(BuilderController builderController, BuildButtonsViewModel viewModel)
    {
        base.Init(builderController, viewModel);
        CompareStates.AddRange([BuildButtons.ItemPlace, BuildButtons.ItemEdit, BuildButtons.ItemMove]);
    }

    public override void OnButtonClick()
    {
        Click();
        // Must come before RotationIndex is read, so that the model is given the new turn and not
        // the old one.
        BuilderController.RotateBuilding();
        // Only a placed piece is written to the model now. A draft or a moving piece keeps its
        // turn in the container until OkBuildButton reads it there.
        if (State is { Type: BuildButtons.ItemEdit } state)
        {
            BuilderController.RotateFurniture(state.StructureController.Container.RotationIndex, null);
        }
    }
}

/// <summary>Picks the selected piece up as a moving draft.</summary>
public sealed class ReplaceBuildButton : BuildButtonControllerBase
{
    public override void Init(BuilderController builderController, BuildButtonsViewModel viewModel)
    {
        base.Init(builderController, viewModel);
        CompareStates.Add(BuildButtons.ItemEdit);
    }

    public override void OnButtonClick()
    {
        Click();
        // Nothing is final yet: the move ends in OkBuildButton or CancelBuildButton.
        BuilderController.PrepareMoving();
    }
}

/// <summary>Takes a placed piece back into the bags, or says why it cannot.</summary>
public sealed class PickUpBuildButton : BuildButtonControllerBase
{
    /// <summary>
    /// Results without an entry here leave the tooltip unchanged.
    /// </summary>
    private readonly Dictionary<ECheckRemoveFurnitureState, string> _notifications = new()
    {
        [ECheckRemoveFurnitureState.ERROR_NO_INVENTORY_PLACE] = "ui.notify.inventory_full",
        [ECheckRemoveFurnitureState.ERROR_NOT_PICKABLE] = "ui.notify.not_pickable",
        [ECheckRemoveFurnitureState.ERROR_SOMETHING_INSIDE] = "ui.notify.not_empty",
    };

    public override void Init(BuilderController builderController, BuildButtonsViewModel viewModel)
    {
        base.Init(builderController, viewModel);
        CompareStates.Add(BuildButtons.ItemEdit);
    }

    public override void OnButtonClick()
    {
        Click();
        // Read before the removal, because the sound is played after the model has let the piece
        // go.
        var view = State?.StructureController.StructureView;
        var result = BuilderController.TryCompleteFurnitureRemoveInModel(false, null);
        if (result == ECheckRemoveFurnitureState.OK)
        {
            if (view != null)
            {
                BuilderSounds.PlayRandom(view.DestroySound);
            }

            // The scene object goes only after the model has accepted the removal, so a full bag
            // leaves the piece standing.
            BuilderController.DestroyBuilding(false);
            BuilderController.BuilderUi?.Reset();
            return;
        }

        if (_notifications.TryGetValue(result, out var term))
        {
            SetTooltip(term);
        }
    }
}

/// <summary>Raises a floor or wall to its next grade, its price coloured by what the player carries.</summary>
public sealed class UpgradeBuildButton : BuildButtonControllerBase
{
    public static readonly Color Available = new(0.88f, 0.85f, 0.78f);
    public static readonly Color Unavailable = new(0.92f, 0.5f, 0.47f);

    public Color ActiveColor { get; set; } = Color.White;

    public Color InActiveColor { get; set; } = new(0.6f, 0.6f, 0.6f);

    public List<PriceItem> PriceItems { get; } = [];

    /// <summary>
    /// Gives the icon for a stack id; until it is set, price lines have no icon.
    /// </summary>
    public Func<string, Sprite?> StackIcon { get; set; } = _ => null;

    public override void Init(BuilderController builderController, BuildButtonsViewModel viewModel)
    {
        base.Init(builderController, viewModel);
        CompareStates.Add(BuildButtons.BuildingEdit);
    }

    /// <summary>
    /// Hides the button at the last grade, and for pieces that have no grades.
    /// </summary>
    public override bool Check() => (State?.StructureController.Building as IGradeableBuilding)?.NextGradeDescription != null;

    /// <summary>
    /// Runs from UpdateState after Check has passed, and fills in the icon tint and the price lines
    /// for the next grade.
    /// </summary>
    public override void OnAttach()
    {
        if (State is not { } state || (state.StructureController.Building as IGradeableBuilding)?.NextGradeDescription is not { } next)
        {
            return;
        }

        var type = state.StructureController.StructureView.StructureType;
        // Only a check, nothing is upgraded. The result just tints the icon: the button can still
        // be pressed, and the press then tells the reason.
        var ok = type is StructureType.Wall or StructureType.Foundation
            && BuilderController.TryUpgradeBuildingInModel(type, out _, true, null) == ECheckBuilding.OK;
        if (Icon != null)
        {
            Icon.Color = ok ? ActiveColor : InActiveColor;
        }

        var entries = next.Price.GetEntries<StackPriceEntry>();
        // Walks the price lines, not the entries: with 3 lines and 2 entries the third line is
        // hidden, and entries beyond the last line aren't shown.
        for (var i = 0; i < PriceItems.Count; i++)
        {
            var item = PriceItems[i];
            if (i >= entries.Count)
            {
                item.CostPanel.SetSafeActive(false);
                continue;
            }

            var entry = entries[i];
            item.CostPanel.SetSafeActive(true);
            item.ResourseIcon.Sprite = StackIcon(entry.Stack);
            item.ResourseAmount.Text = entry.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
            item.ResourseAmount.Color = PriceColour(entry.GetCurrentAmount(), entry.Amount);
        }
    }

    /// <summary>
    /// Having exactly enough counts as available: 5 of 5 gives Available, 4 of 5 gives Unavailable.
    /// </summary>
    public static Color PriceColour(int have, int need) => have < need ? Unavailable : Available;

    public override void OnButtonClick()
    {
        if (State is not { } state)
        {
            return;
        }

        var view = state.StructureController.StructureView;
        var type = view.StructureType;
        var result = type is StructureType.Wall or StructureType.Foundation
            ? BuilderController.TryUpgradeBuildingInModel(type, out _, false, null)
            : ECheckBuilding.ERROR;
        if (result == ECheckBuilding.OK)
        {
            // The model already has the new grade here, so the scene follows it. UpdateState then
            // shows the price of the grade after it, or hides the button if there is none.
            BuilderController.UpgradeBuilding();
            UpdateState();
            BuilderSounds.PlayRandom(view.UpgradeSound);
            return;
        }

        Click();
        // If there is no next view the requirement is null, which hides the tooltip.
        SetTooltip(result switch
        {
            ECheckBuilding.ERROR_ENEMIES => BuildButtonsController.EnemiesNear,
            ECheckBuilding.ERROR_REQUIREMENT => state.StructureController.GetNextStructureView()?.RequirementString,
            _ => OkBuildButton.NotEnoughMaterials,
        });
    }
}

/// <summary>One price line of the upgrade button.</summary>
public sealed class PriceItem
{
    public SceneObject CostPanel { get; set; } = null!;

    public Image ResourseIcon { get; set; } = null!;

    public Label ResourseAmount { get; set; } = null!;
}

/// <summary>Pulls a floor or wall down after the player confirms.</summary>
public sealed class DestroyBuildButton : BuildButtonControllerBase
{
    public const string CantDestroy = "build.error.cant_destroy";

    /// <summary>Asks the player; the game's confirm dialog unless given.</summary>
    public Func<QoPromise<bool>> Confirm { get; set; } = () =>
        (QoInjector.Inject<App.Flow.VeskAppFlow>(false)?.Popup as PopupController)?.ShowDialog(
            new ConfirmDialogPresenter("ui.popup_confirm_building_delete", "ui.popup.ok", "ui.popup.cancel")) ?? QoPromise<bool>.Resolved(false);

    public override void Init(BuilderController builderController, BuildButtonsViewModel viewModel)
    {
        base.Init(builderController, viewModel);
        CompareStates.Add(BuildButtons.BuildingEdit);
    }

    public override void OnButtonClick()
    {
        Click();
        // Also turns away a press with no state, since a null type doesn't match either.
        if (State?.StructureController.StructureView.StructureType is not (StructureType.Wall or StructureType.Foundation) || State is not { } first)
        {
            SetTooltip(CantDestroy);
            return;
        }

        // Checks without destroying, so the player isn't asked to confirm something the model
        // would refuse.
        if (BuilderController.TryDestroyBuildingInModel(first.StructureController.StructureView.StructureType, true, null) != ECheckBuilding.OK)
        {
            SetTooltip(CantDestroy);
            return;
        }

        // The answer may come much later, so the callback reads the state again and acts on
        // whatever is selected by then, not on the piece the question began with.
        Confirm().Then(answer =>
        {
            if (!answer)
            {
                return;
            }

            if (State is not { } state || state.StructureController.StructureView.StructureType is not (StructureType.Wall or StructureType.Foundation))
            {
                SetTooltip(CantDestroy);
                return;
            }

            var view = state.StructureController.StructureView;
            // This call does the removal and can still refuse, as the situation may have changed
            // since the first check.
            if (BuilderController.TryDestroyBuildingInModel(view.StructureType, false, null) != ECheckBuilding.OK)
            {
                SetTooltip(CantDestroy);
                return;
            }

            // Sound and scene removal follow the model's OK; the panel's choice is reset last.
            BuilderSounds.PlayRandom(view.DestroySound);
            BuilderController.DestroyBuilding(true);
            BuilderController.BuilderUi?.Reset();
        });
    }
}
