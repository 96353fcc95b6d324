/*
 * Drives build mode in an opened scene and compares three things: the builder controller, the
 * pieces in its view grids and the building model beneath. Most tests put pieces into the model
 * first, call Open, switch build mode on, then select a cell or click a button and check both
 * sides. View cells lie one higher than model cells on both axes, so view cell (10, 10) is model
 * cell (9, 9). Buttons and Camera build the small part of the interface or scene that a test
 * needs.
 */
using System.Numerics;
using Vesk.Building;
using Vesk.Building.Art;
using Vesk.Building.Objects;
using Vesk.Building.Panels;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Foundation;
using Vesk.Location.Building;
using Vesk.Models.Inventories;
using Vesk.Tests.Foundation;
using Vesk.Building.Model;

namespace Vesk.Tests.Building.Scene;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other, which matters
/// because these tests read static state such as BuildingServices.Refs and BuilderSounds.Played.
/// </summary>
[Collection(InjectorCollection.Name)]
public sealed class BuildModeTests : BuilderSceneWorld
{
    private static StructureView Grade(string id) => BuildingServices.Refs.GradesViews.Get<StructureView>(id)!;

    private static StructureView Piece(string id) => BuildingServices.Refs.FurnitureViews.Get<StructureView>(id)!;

    [Fact]
    public void The_pan_never_leaves_the_buildable_area_and_leaving_build_mode_drops_the_draft()
    {
        var builder = Open();
        builder.ChangeBuilderMode(true);
        Assert.True(builder.BuilderMode);
        builder.SetSwipe(new Vector2(-3f, -5f));
        // Enough frames for the swipe to carry the view as far as it can go, so the checks below
        // look at the limit and not at a point on the way.
        Frames(200);
        Assert.InRange(MathF.Abs(builder.FollowPosition.X), 0f, (builder.GridScale.X / 2) + 1e-3f);
        Assert.InRange(MathF.Abs(builder.FollowPosition.Z), 0f, (builder.GridScale.Y / 2) + 1e-3f);
        // The range checks alone would also hold for a view that never moved; this one proves that
        // the pan reached the edge on X.
        Assert.Equal(builder.GridScale.X / 2, MathF.Abs(builder.FollowPosition.X), 3);

        builder.CreateDraft(Grade("wood_floor"), new BuilderCellCoords(10, 10));
        Assert.True(builder.HasDraft);
        builder.ChangeBuilderMode(false);
        Assert.False(builder.HasDraft);
        Assert.True(builder.FoundationGrid!.IsSelectable && builder.FurnitureGrid!.IsSelectable);
    }

    /// <summary>
    /// Tries the same draft on a taken cell and then on the free one beside it. DraftValid and the
    /// material of each renderer must change together, since the material is what the player sees.
    /// </summary>
    [Fact]
    public void A_draft_looks_valid_only_where_the_model_would_build_it()
    {
        FloorAt(10, 10);
        var builder = Open();
        builder.ChangeBuilderMode(true);
        // The cell is given twice, as the selected cell and as the draft's own, and both are moved
        // together further down.
        builder.SelectCoords = new BuilderCellCoords(10, 10);
        builder.CreateDraft(Grade("wood_floor"), new BuilderCellCoords(10, 10));
        Assert.False(builder.DraftValid);
        Assert.All(builder.DraftStructure!.Container.Renderers, r => Assert.Same(BuilderMaterials.DraftUnavailable, r.SharedMaterial));

        builder.SelectCoords = new BuilderCellCoords(11, 10);
        builder.MoveDraft(new BuilderCellCoords(11, 10));
        Assert.True(builder.DraftValid);
        Assert.All(builder.DraftStructure!.Container.Renderers, r => Assert.Same(BuilderMaterials.DraftAvailable, r.SharedMaterial));
    }

    [Fact]
    public void A_tap_through_the_camera_selects_the_floor_under_it_and_in_the_build_tab_furniture_cannot_be_picked()
    {
        FloorAt(10, 10);
        var chest = Place<ContainerFurnitureBuilding>("storage_box", 12, 10);
        var builder = Open();
        var camera = Camera(builder, builder.FoundationGrid!.GetGridCellPosition(new BuilderCellCoords(10, 10)));
        builder.ChangeBuilderMode(true);
        Frames(1);

        // Aims slightly above the cell's position, at the body of the floor piece.
        var floor = builder.FoundationGrid.GetGridCellPosition(new BuilderCellCoords(10, 10)) + new Vector3(0, 0.15f, 0);
        // Casts the same ray by hand against the builder colliders, so a badly aimed camera fails
        // here and is not mistaken for a selection fault.
        var hits = Vesk.Engine.Physics.Physics.RaycastAll(camera.ScreenPointToRay(Screen(camera, floor)), float.PositiveInfinity, 1 << Layers.BuilderCollider);
        Assert.NotEmpty(hits);
        builder.Tap(Screen(camera, floor));
        Assert.NotNull(builder.SelectedStructure);
        Assert.Equal(StructureType.Foundation, builder.SelectedStructure!.StructureView.StructureType);
        Assert.True(builder.SelectedStructure.Container.SelectorObject.ActiveSelf);

        // The storage box is greyed out while the build tab is on: the tap reaches the ground behind it.
        var box = builder.FurnitureGrid!.GetBuilderStructure(new BuilderCellCoords(13, 11))!;
        builder.Tap(Screen(camera, box.Container.StructureTransform.Position + new Vector3(0, 0.5f, 0)));
        Assert.Null(builder.SelectedStructure);
        // The tap still registers the cell, though no structure was selected: model cell (12, 10)
        // is view cell (13, 11).
        Assert.Equal(new BuilderCellCoords(13, 11), builder.StartCoords);
        _ = chest;
    }

    [Fact]
    public void Picking_up_a_filled_chest_is_refused_with_its_notice_and_an_empty_one_goes_back_to_the_bags()
    {
        var chest = Place<ContainerFurnitureBuilding>("storage_box", 12, 10);
        chest.Inventories.AddStack(Stack("flint", 3));
        var builder = Open();
        var (buttons, pickUp) = Buttons<PickUpBuildButton>(builder);
        builder.ChangeBuilderMode(true);
        // Build mode opens on the build tab, where furniture cannot be picked, so the category is
        // switched before the chest is selected.
        builder.ChangeStructureCategory(1, true);
        var cell = new BuilderCellCoords(13, 11);
        builder.SelectCoords = cell;
        builder.SelectStructure(cell, builder.FurnitureGrid!);
        Assert.True(pickUp.RootGo.ActiveSelf);

        pickUp.OnButtonClick();
        Assert.Equal("ui.notify.not_empty", buttons.ViewModel.Tooltip.Item);
        // A refusal must leave the very same chest in the model, and its piece in the view grid.
        Assert.Same(chest, Builder.GetFurnitureModel(12, 10));
        Assert.NotNull(builder.FurnitureGrid!.GetBuilderStructure(cell));

        // Nothing is selected again: the refused click kept the selection, so the same button
        // works once the chest is empty.
        chest.Inventories.RemoveStackAmount("flint", 3);
        pickUp.OnButtonClick();
        // A successful pick-up has to clear three places: the model, the view grid and the
        // selection. A leftover in one of them would point at a piece that no longer exists.
        Assert.Null(Builder.GetFurnitureModel(12, 10));
        Assert.Null(builder.FurnitureGrid!.GetBuilderStructure(cell));
        Assert.Null(builder.SelectedStructure);
    }

    [Fact]
    public void The_destroy_button_asks_first_and_a_refusal_changes_nothing()
    {
        FloorAt(10, 10);
        var builder = Open();
        var (row, destroy) = Buttons<DestroyBuildButton>(builder);
        var answer = false;
        // The lambda captures the variable and not its value, so setting answer to true later
        // changes the reply without assigning Confirm again.
        destroy.Confirm = () => QoPromise<bool>.Resolved(answer);
        var cell = new BuilderCellCoords(10, 10);
        builder.ChangeBuilderMode(true);
        builder.SelectCoords = cell;
        builder.SelectStructure(cell, builder.FoundationGrid!);
        destroy.OnButtonClick();
        // Gives the reply a step to take effect before the checks; otherwise the floor could still
        // be there merely because nothing had run yet.
        Tick();
        Assert.NotNull(Builder.GetFoundamentModel(9, 9));

        answer = true;
        destroy.OnButtonClick();
        Tick();
        // A confirmed removal leaves no notice in the tooltip.
        Assert.Null(row.ViewModel.Tooltip.Item);
        Assert.Null(Builder.GetFoundamentModel(9, 9));
        Assert.Null(builder.FoundationGrid!.GetBuilderStructure(cell));
    }

    /// <summary>
    /// Builds one list entry and one panel by hand. The entry colours its price from the bags, and
    /// the panel decides whether choosing that entry may start a draft.
    /// </summary>
    [Fact]
    public void Build_list_prices_are_coloured_by_what_the_player_can_pay_and_an_unpaid_choice_starts_no_draft()
    {
        var builder = Open();
        var root = new SceneObject("entry");
        var label = new SceneObject("amount", root.Transform).AddComponent<Label>();
        var entry = root.AddComponent<BuildPanelItemController>();
        entry.RootGo = root;
        entry.ResourceAmount = label;
        entry.Inventories = () => Player.Character.Inventories;
        var selection = new Selection<BuildPanelItemController>();
        var grade = BuildingServices.Refs.BuilderWalls.Get<GradeableBuildingDescription>("wood_wall")!.Grades[0];
        entry.Init(selection, grade, StructureType.Wall);
        Assert.Equal("wood", entry.StackId);
        Assert.Equal(BuildPanelItemController.Affordable, label.Color);

        // Leaves exactly one wood too few. With 40 carried and a price of 4, 37 would be removed
        // and 3 would stay.
        Player.Character.Inventories.RemoveStackAmount("wood", Carried("wood") - (entry.Amount - 1));
        entry.UpdateState();
        Assert.Equal(BuildPanelItemController.TooExpensive, label.Color);

        var panel = new SceneObject("panel").AddComponent<BuildPanelController>();
        panel.RootGo = panel.SceneObject;
        var notify = new Selection<string>();
        panel.Init(builder, notify);
        // Setting the selection's item stands for the player's tap on the entry; the panel answers
        // with a notice key instead of a draft.
        panel.CurrentItem.Item = entry;
        Assert.Equal(OkBuildButton.NotEnoughMaterials, notify.Item);
        Assert.False(builder.HasDraft);
        // Holding exactly the price is enough: 1 of 2 is unavailable, 2 of 2 is available.
        Assert.Equal(UpgradeBuildButton.Unavailable, UpgradeBuildButton.PriceColour(1, 2));
        Assert.Equal(UpgradeBuildButton.Available, UpgradeBuildButton.PriceColour(2, 2));
    }

    [Fact]
    public void A_placed_campfire_is_a_workbench_target_that_hands_the_interaction_its_workbench()
    {
        var fire = Place<WorkbenchFurnitureBuilding>("campfire", 20, 20);
        var builder = Open();
        var piece = builder.FurnitureGrid!.GetBuilderStructure(new BuilderCellCoords(21, 21))!;

        // The "workbench" interaction opens the conversion page only on a target of this kind.
        var target = Assert.IsAssignableFrom<Vesk.Play.Interactions.IWorkbenchTarget>(piece);
        Assert.Equal("workbench", target.ControllerTag);
        // It must be the model's own workbench object, so that what the page changes is what the
        // model runs and saves.
        Assert.Same(fire.Workbench, target.Workbench);
    }

    [Fact]
    public void A_placed_storage_box_and_the_raven_cage_are_targets_of_their_interactions()
    {
        var box = Place<ContainerFurnitureBuilding>("storage_box", 20, 20);
        box.Inventories.AddStack(Stack("flint", 2));
        var builder = Open();

        // The "chest" interaction opens the loot page on the box's own inventories.
        var storage = Assert.IsAssignableFrom<Vesk.Play.Interactions.IStorageFurnitureTarget>(builder.FurnitureGrid!.GetBuilderStructure(new BuilderCellCoords(21, 21))!);
        Assert.Equal(("chest", "storage_box"), (storage.ControllerTag, storage.FurnitureId));
        // Compared by reference: loot taken on the page has to leave the box itself.
        Assert.Same(box.Inventories, storage.Inventories);

        // The home's raven cage (model cell 29, 31) opens its collection page.
        var cage = Assert.IsAssignableFrom<Vesk.Play.Interactions.ICollectionTarget>(builder.FurnitureGrid!.GetBuilderStructure(new BuilderCellCoords(30, 32))!);
        Assert.Equal(("collection", "ravencage"), (cage.ControllerTag, cage.BuildingId));
        Assert.Same(((CollectionFurnitureBuilding)Builder.GetFurnitureModel(29, 31)!).Collection, cage.Collection);
        Assert.False(string.IsNullOrEmpty(cage.DialogId));
    }

    [Fact]
    public void A_campfire_burns_with_light_and_fire_while_fuel_lasts_then_goes_dark()
    {
        var fire = Place<WorkbenchFurnitureBuilding>("campfire", 20, 20);
        var bench = (FuelWorkbench)fire.Workbench;
        bench.FuelInventories.AddStack(Stack("wood", 1));
        bench.InputInventories.AddStack(Stack("stone", 2));
        // Gets the fire going before the scene opens, so the piece must take its light and effects
        // from the state it finds and not from a later change.
        Advance(1);
        var builder = Open();
        var piece = (FuelWorkbenchStructureController)builder.FurnitureGrid!.GetBuilderStructure(new BuilderCellCoords(21, 21))!;
        Assert.True(bench.IsWorking);
        Assert.Equal(WorkbenchStructureController.WorkLightIntensity, piece.WorkbenchContainer.WorkLight!.Intensity);
        Assert.All(piece.WorkbenchContainer.WorkEffects, e => Assert.True(e.SceneObject.ActiveSelf && e.IsPlaying));
        Assert.True(piece.IsUpdating && piece.IsSoundPlaying);

        Advance(600);
        // Advance burns the single log away in the model; the frames that follow let the scene
        // catch up and bring the light down to 0.
        Frames(40);
        Assert.Equal(0, bench.Fuel);
        Assert.Equal(0f, piece.WorkbenchContainer.WorkLight.Intensity);
        Assert.All(piece.WorkbenchContainer.WorkEffects, e => Assert.False(e.SceneObject.ActiveSelf));
        Assert.False(piece.IsUpdating || piece.IsSoundPlaying);
        // Shows that the fire went out after doing work, not that it never ran.
        Assert.True(bench.OutputInventories.StackAmount("flint") > 0);
    }

    [Fact]
    public void An_upgrade_replaces_the_floor_by_its_next_grade_and_a_last_grade_offers_only_destroy()
    {
        FloorAt(10, 10);
        var builder = Open();
        var (row, upgrade) = Buttons<UpgradeBuildButton>(builder);
        var cell = new BuilderCellCoords(10, 10);
        builder.ChangeBuilderMode(true);
        builder.SelectCoords = cell;
        builder.SelectStructure(cell, builder.FoundationGrid!);
        Assert.True(upgrade.RootGo.ActiveSelf);

        upgrade.OnButtonClick();
        Assert.Equal("stone_floor", builder.FoundationGrid!.GetBuilderStructure(cell)!.StructureView.Id);
        // The index counts from 0, so 1 is the second grade, matching the stone_floor view above.
        Assert.Equal(1, ((IGradeableBuilding)Builder.GetFoundamentModel(9, 9)!).GradeIndex);
        // The upgrade puts a new structure in the cell, so the selection has to move to it; a
        // selection left on the old piece would make the next button act on something already
        // gone.
        Assert.Same(builder.FoundationGrid.GetBuilderStructure(cell), builder.SelectedStructure);

        // At the last grade there is no next one: the upgrade button hides itself.
        Assert.False(upgrade.RootGo.ActiveSelf);
        Assert.Null(builder.SelectedStructure!.GetNextStructureView());
        _ = row;
    }

    [Fact]
    public void A_blown_up_wall_leaves_the_model_and_the_scene_with_its_dust()
    {
        FloorAt(10, 10);
        WallOn(10, 10, 0);
        var builder = Open();
        // Walls have their own half-cell coordinates, so the one-cell shift between view and model
        // becomes 2 on each axis, as the model lookup below shows.
        var edge = Vesk.Building.ViewGrids.BuilderGridWall.GetWallCoords(new BuilderCellCoords(10, 10), 0);
        var wall = (WallStructureController)builder.WallGrid!.GetBuilderStructure(edge)!;
        Assert.Equal(1, wall.Tier);
        Assert.Equal(WallStructureController.Tag, wall.ControllerTag);
        var gone = new List<Vesk.Location.Targets.ITargetController>();
        wall.OnDestroyObject = gone.Add;
        // Fetched before the blast, because afterwards the wall can no longer be reached through
        // its grid.
        var dust = wall.Container.SfxDestroy!;

        wall.DestroyWall();
        Assert.Null(Builder.GetWallModel(edge.X - 2, edge.Z - 2));
        Assert.Null(builder.WallGrid.GetBuilderStructure(edge));
        // The callback must come exactly once and name this wall, so that whoever was targeting it
        // can let go.
        Assert.Same(wall, Assert.Single(gone));
        // The dust has to stay active although its wall has left the grid.
        Assert.True(dust.ActiveSelf);
        // The roof is only marked for rebuilding at this point, so the flag is what gets checked.
        Assert.True(builder.IsRoofRebuildRequested);
    }

    [Fact]
    public void Ok_on_a_floor_draft_builds_it_pays_its_price_and_offers_the_next_draft_beside_it()
    {
        var builder = Open();
        var (row, ok) = Buttons<OkBuildButton>(builder);
        builder.ChangeBuilderMode(true);
        var view = Grade("wood_floor");
        // StartBuilding picks its cell from a point on the screen, so a camera has to be in place
        // before it is called.
        Camera(builder, builder.FoundationGrid!.GetGridCellPosition(new BuilderCellCoords(20, 20)));

        // The first draft stands on the free cell under the point at half the width and 60 % of the height.
        builder.StartBuilding(view, true);
        Assert.True(builder.HasDraft);
        var cell = builder.SelectCoords;
        // The point lies off the middle of the screen, so the cell is near (20, 20) but not
        // necessarily on it; later steps use the cell actually chosen.
        Assert.InRange(cell.X, 17, 23);
        Assert.InRange(cell.Z, 17, 23);
        Assert.True(ok.RootGo.ActiveSelf);
        var wood = Carried("wood");

        ok.OnButtonClick();
        Assert.NotNull(Builder.GetFoundamentModel(cell.X - 1, cell.Z - 1));
        // A wood floor costs 4 wood, and confirming the draft takes that price once.
        Assert.Equal(wood - 4, Carried("wood"));
        Assert.NotNull(builder.FoundationGrid.GetBuilderStructure(cell));
        Assert.True(builder.HasDraft);
        var next = builder.SelectCoords;
        // The distances on X and Z add up to 1, so the next draft shares an edge with the new
        // floor and is not diagonal to it.
        Assert.Equal(1, Math.Abs(next.X - cell.X) + Math.Abs(next.Z - cell.Z));
        Assert.Contains("chop_wood", BuilderSounds.Played);

        // With nothing left to pay, a confirmed draft says so and builds nothing.
        Player.Character.Inventories.RemoveStackAmount("wood", Carried("wood"));
        // The draft offered after the first floor is still standing, so this click tries to build
        // on next.
        ok.OnButtonClick();
        Assert.Null(Builder.GetFoundamentModel(next.X - 1, next.Z - 1));
        Assert.Equal(OkBuildButton.NotEnoughMaterials, row.ViewModel.Tooltip.Item);

        // Once the next placement succeeds, the refusal goes away.
        Assert.True(Player.Character.Inventories.AddStack(InventoryStackFactory.Create("wood", 8)));
        ok.OnButtonClick();
        Assert.NotNull(Builder.GetFoundamentModel(next.X - 1, next.Z - 1));
        Assert.NotEqual(OkBuildButton.NotEnoughMaterials, row.ViewModel.Tooltip.Item);
        // The notice is checked twice, as the key in the view model and as the text on the label,
        // since a cleared key could leave old words on screen.
        Assert.NotEqual(PanelTexts.Get(OkBuildButton.NotEnoughMaterials), row.Tooltip.TooltipLabel.Text);
    }

    /// <summary>
    /// Makes a button row with a tooltip and a single button of the wanted kind. The row is
    /// returned too, because refusals are read from its tooltip.
    /// </summary>
    private (BuildButtonsController Row, T Button) Buttons<T>(Vesk.Building.Builder.BuilderController builder)
        where T : BuildButtonControllerBase, new()
    {
        var row = new SceneObject("row");
        var controller = row.AddComponent<BuildButtonsController>();
        controller.RootGo = row;
        var tip = new SceneObject("tip", row.Transform);
        controller.Tooltip = tip.AddComponent<BuilderTooltipController>();
        controller.Tooltip.TooltipGo = tip;
        controller.Tooltip.TooltipLabel = tip.AddComponent<Label>();
        var buttonObject = new SceneObject(typeof(T).Name, row.Transform);
        var button = buttonObject.AddComponent<T>();
        button.RootGo = buttonObject;
        controller.Buttons.Add(button);
        // Comes last, when the tooltip and the button are already in the row that Init connects to
        // the builder.
        controller.Init(null, builder);
        return (controller, button);
    }

    /// <summary>
    /// Places a camera 12 up and 8 back from the focus, looking down at it at about 56 degrees, and
    /// hands it to the builder as its selection camera.
    /// </summary>
    private static Camera Camera(Vesk.Building.Builder.BuilderController builder, Vector3 focus)
    {
        var obj = new SceneObject("camera");
        obj.Transform.Position = focus + new Vector3(0, 12, -8);
        obj.Transform.LookAt(focus);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 40;
        builder.SelectionCamera = camera;
        return camera;
    }

    /// <summary>
    /// Projects a world point to the screen and drops the depth, giving the two coordinates that a
    /// tap takes.
    /// </summary>
    private static Vector2 Screen(Camera camera, Vector3 world)
    {
        var point = camera.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }
}
