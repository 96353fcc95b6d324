/*
 * Base of the context buttons, which all listen to one shared view model. Init subscribes to
 * ButtonsState, and each selection runs UpdateState, which shows or hides the button by its mode
 * and its Check. Subclasses add their modes to CompareStates and put their work in OnButtonClick.
 * Dispose undoes both subscriptions.
 */
using Vesk.App.View;
using Vesk.App.View.Sounds;
using Vesk.Building.Builder;
using Vesk.Building.Objects;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;
using Vesk.Foundation;

namespace Vesk.Building.Panels;

/// <summary>One context button: shows in its modes when its check passes, and runs its builder operation when pressed.</summary>
public abstract class BuildButtonControllerBase : ControllerBase
{
    private readonly SelectedHandler<BuildButtonsType> _onState;
    private readonly Action _onClick;

    protected BuildButtonControllerBase()
    {
        // Both delegates are kept in fields so that Dispose removes the very ones Init added.
        _onState = (_, _, _) => UpdateState();
        _onClick = OnButtonClick;
    }

    public SceneObject RootGo { get; set; } = null!;

    public Image? Icon { get; set; }

    public Button? Button { get; set; }

    public List<BuildButtons> CompareStates { get; } = [];

    public BuildButtonsViewModel ViewModel { get; private set; } = null!;

    public BuilderController BuilderController { get; private set; } = null!;

    /// <summary>
    /// Null until something is selected, and a button with no state stays hidden.
    /// </summary>
    protected BuildButtonsType? State => ViewModel.ButtonsState.Item;

    public virtual void Init(BuilderController builderController, BuildButtonsViewModel viewModel)
    {
        BuilderController = builderController;
        ViewModel = viewModel;
        Button?.OnClick.AddListener(_onClick);
        viewModel.ButtonsState.Selected += _onState;
    }

    public virtual bool Check() => true;

    public virtual void OnAttach()
    {
    }

    public abstract void OnButtonClick();

    public void UpdateState()
    {
        // Check runs only after the mode has matched, so an override can count on a state being
        // set.
        if (State is { } state && CompareStates.Contains(state.Type) && Check())
        {
            RootGo.SetSafeActive(true);
            OnAttach();
        }
        else
        {
            RootGo.SetSafeActive(false);
        }
    }

    public override void Dispose()
    {
        // ViewModel is still null if Init never ran, despite its non-null type.
        if (ViewModel != null)
        {
            ViewModel.ButtonsState.Selected -= _onState;
        }

        Button?.OnClick.RemoveListener(_onClick);
    }

    protected static void Click() => BuilderSounds.Play(Sound.Click);

    protected void SetTooltip(string? term) => ViewModel.Tooltip.Item = term;
}
