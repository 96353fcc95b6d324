using Vesk.App.View.Sounds;
using Vesk.Dialogs.Cells;
using Vesk.Foundation;
using Vesk.Models.Inventories;
using Vesk.Models.Progression;

namespace Vesk.Dialogs.Crafting;

/// <summary>One research's card: the product's picture, its level gate, whether it can be learnt and whether it is the selected one.</summary>
public sealed class ResearchCardPresenter : StackPresenter
{
    private readonly CraftPanelPresenter _owner;
    private readonly IResearch _research;

    public ResearchCardPresenter(CraftPanelPresenter owner, IResearch research)
        : base(research.Description.Recipe.View.Stack, 1)
    {
        _owner = owner;
        _research = research;
        // Both live as long as the card: the panel and its cards are made once for the run.
        owner.SelectedSignal.Bind(OnSelected);
        ResearchChangedSignal.Bind(OnChanged);
    }

    public interface IResearchCardView
    {
        void OnChanged();

        void OnSelected();
    }

    public IResearchCardView? CardView { get; set; }

    public IResearch Research => _research;

    public QoSignal ResearchChangedSignal => ((IModel)_research).ChangedSignal;

    public InventoryStackView ProductView => Stack!;

    public bool IsEnabled => _owner.PlayerLevel >= _research.Level;

    public bool IsHighlighted => !_research.IsKnown && _research.CanLearn;

    public bool IsSelected => ReferenceEquals(_owner.SelectedCard, this);

    public bool IsRich => _research.Description.IsRich;

    public void OnClicked()
    {
        _owner.Play(Sound.Click);
        _owner.OnResearchClicked(this);
    }

    private void OnChanged() => CardView?.OnChanged();

    private void OnSelected() => CardView?.OnSelected();
}
