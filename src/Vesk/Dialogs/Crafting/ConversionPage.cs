using System.Globalization;
using Vesk.App.View.Dialogs;
using Vesk.Building;
using Vesk.Content.Localisation;
using Vesk.Foundation;
using Vesk.Models.Inventories;

namespace Vesk.Dialogs.Crafting;

/// <summary>
/// The inventory popup's "conversion" page for one workbench: its title, the recipes button, the cells
/// it shows and the behaviour that drives it while open. The popup's page class forwards its init, show
/// and hide here and puts its grid's cell views where <see cref="CellShown"/> says.
/// </summary>
public sealed class ConversionPage
{
    public const string DialogId = "conversion";
    public const string WorkbenchParam = "workbench";
    public const string RecipesButtonTerm = "ui.conversion.recpices_button";
    public const string FuelType = "fuel";

    /// <summary>A workbench without an item of its own is named by its building's term.</summary>
    public const string BuildingNameTerm = "building.{0}.name";

    private ConversionContainer _container = null!;
    private IWorkbench? _workbench;
    private ConversionBehaviourBase? _behaviour;
    private readonly List<IInventoryCell> _shownCells = [];

    /// <summary>A cell of the workbench is shown in that holder (the grid makes its cell view there).</summary>
    public Action<Engine.Ui.RectTransform, IInventorySet, IInventoryCell>? CellShown { get; set; }

    /// <summary>The cell is no longer shown (the grid disposes its cell view).</summary>
    public Action<IInventoryCell>? CellHidden { get; set; }

    /// <summary>Opens the store on its coins tab; set by whoever knows the store.</summary>
    public static Action? OpenCoinsStore { get; set; }

    public ConversionBehaviourBase? Behaviour => _behaviour;

    public IWorkbench? Workbench => _workbench;

    public void OnInit(ConversionContainer container)
    {
        _container = container;
        container.RecipesButton.OnClick.AddListener(OnRecipesButtonClick);
    }

    public void OnShow(IWorkbench workbench)
    {
        _workbench = workbench;
        var c = _container;
        c.Root.SetActive(true);
        var description = workbench.Description;
        c.RecipesButtonLabel.Text = string.Format(CultureInfo.InvariantCulture, Localization.GetTermTranslation(RecipesButtonTerm), description.Recipes.Count);
        c.TitleLabel.Text = QoInjector.Require<Content.References>().InventoryStackViews.TryGetValue(description.Id, out var view) && view is InventoryStackView stackView
            ? stackView.LocalizedName
            : Localization.GetTermTranslation(string.Format(CultureInfo.InvariantCulture, BuildingNameTerm, description.Id));

        var input = workbench.InputInventories.Inventories.First();
        var material = Show(c.MaterialCell, workbench.InputInventories, input.Cells[0]);
        var hasSecond = description.InputSize == 2;
        c.SecondCell.SceneObject.SetActive(hasSecond);
        var second = hasSecond ? Show(c.SecondCell, workbench.InputInventories, input.Cells[1]) : null;
        var result = Show(c.ResultCell, workbench.OutputInventories, workbench.OutputInventories.Inventories.First().Cells[0]);
        var isFuel = string.Equals(description.Type, FuelType, StringComparison.Ordinal) && workbench is FuelWorkbench;
        c.FuelCell.SceneObject.SetActive(isFuel);
        c.FuelBar.SceneObject.SetActive(isFuel);
        if (isFuel)
        {
            var fuel = (FuelWorkbench)workbench;
            var fuelCell = Show(c.FuelCell, fuel.FuelInventories, fuel.FuelInventories.Inventories.First().Cells[0]);
            _behaviour = new ConversionFuelBehaviour(c, fuel, material, second, result, fuelCell);
        }
        else
        {
            _behaviour = new ConversionRegularBehaviour(c, workbench, material, second, result);
        }

        _behaviour.OpenCoinsStore = OpenCoinsStore;
        _behaviour.Init();
        c.ConversionInfoController.UpdateResultInfo(result, workbench);
    }

    public void OnHide()
    {
        foreach (var cell in _shownCells)
        {
            CellHidden?.Invoke(cell);
        }

        _shownCells.Clear();
        _behaviour?.Dispose();
        _behaviour = null;
        _workbench = null;
        _container.Root.SetActive(false);
    }

    public void Dispose()
    {
        _behaviour?.Dispose();
        _behaviour = null;
    }

    public void OnRecipesButtonClick()
    {
        if (_workbench == null)
        {
            return;
        }

        var popup = QoInjector.Inject<App.Flow.VeskAppFlow>(false)?.Popup as PopupController ?? QoInjector.Require<PopupController>();
        popup.ShowDialog(new RecipesDialogPresenter(_workbench.Description.Recipes.Select(recipe => recipe.Key)));
    }

    private IInventoryCell Show(Engine.Ui.RectTransform holder, IInventorySet set, IInventoryCell cell)
    {
        holder.SceneObject.SetActive(true);
        _shownCells.Add(cell);
        CellShown?.Invoke(holder, set, cell);
        return cell;
    }
}
