using System.Globalization;
using Vesk.App.View;
using Vesk.App.View.Sounds;
using Vesk.Content.Localisation;
using Vesk.Content.Prices;
using Vesk.Dialogs.Cells;
using Vesk.Foundation;
using Vesk.Models;
using Vesk.Models.Progression;
using Vesk.Models.Resources;

namespace Vesk.Dialogs.Crafting;

/// <summary>
/// The Craft tab: one card per research of the player, the selected research's ingredients and
/// actions, and the one-second progress that follows each craft. Made once with the inventory popup.
/// </summary>
public sealed partial class CraftPanelPresenter : VeskPresenter
{
    public const string PlanAStack = "plan_a";
    public const string PlanBStack = "plan_b";
    public const string PointsResource = "research_points";
    public const int PriceCellCount = 8;
    public const double CraftDurationSeconds = 1.0;
    public const string LevelRequiredTerm = "ui.craft.level_required";
    public const string PointsRequiredTerm = "ui.craft.points_required";
    public const string NotEnoughMaterialsTerm = "ui.notify.not_enough_materials";
    public const string InventoryFullTerm = "ui.notify.inventory_full";

    private readonly QoTimerEngine _timer;
    private readonly Player _player;
    private readonly IResource _pointsResource;
    private readonly ExperienceResource _xpResource;
    private readonly List<ResearchCardPresenter> _cardPresenters;
    private readonly QoDeferredSignalEmitter _selectedSignal = new();
    private readonly QoSignalEmitter _craftStartedSignal = new(false);
    private readonly QoSignalEmitter<string> _craftImpossibleSignal = new();
    private readonly CraftPriceCellPresenter[] _priceCellPresenters;
    private ResearchCardPresenter? _selectedCardPresenter;
    private double _tsProgressStarted;

    public CraftPanelPresenter()
        : this(DialogGame.Player, QoInjector.Require<QoTimerEngine>())
    {
    }

    public CraftPanelPresenter(Player player, QoTimerEngine timer)
    {
        _player = player;
        _timer = timer;
        _pointsResource = player.Resources[PointsResource] ?? throw new KeyNotFoundException(PointsResource);
        _xpResource = player.XpResource;
        // A stable sort: researches of equal order keep the collection's order.
        _cardPresenters = player.Researches
            .OrderBy(research => research.Description.Recipe.View.Order)
            .Select(research => new ResearchCardPresenter(this, research))
            .ToList();
        _priceCellPresenters = new CraftPriceCellPresenter[PriceCellCount];
        for (var i = 0; i < PriceCellCount; i++)
        {
            _priceCellPresenters[i] = new CraftPriceCellPresenter();
        }

        PlanAPresenter = PlanCell(PlanAStack);
        PlanBPresenter = PlanCell(PlanBStack);
    }

    public StackPresenter PlanAPresenter { get; }

    public StackPresenter PlanBPresenter { get; }

    public bool IsCraftVisible { get; private set; }

    public bool IsCraftEnabled { get; private set; }

    public bool IsLearnVisible { get; private set; }

    public bool IsLearnEnabled { get; private set; }

    public bool IsLevelVisible { get; private set; }

    public bool IsDungLockPanelVisible { get; private set; }

    public bool IsPricePanelVisible { get; private set; }

    public string LevelRequirement { get; private set; } = string.Empty;

    /// <summary>Why the Learn button shown cannot be pressed (too few research points); empty when it can, or is not shown.</summary>
    public string LearnRequirement { get; private set; } = string.Empty;

    public bool IsProgressVisible => _tsProgressStarted > 0;

    public double CraftDuration => CraftDurationSeconds;

    /// <summary>How far the running craft is, 0 to 1; 1 when none runs.</summary>
    public float CraftProgress => (float)Math.Min(1, _timer.Now - _tsProgressStarted);

    public QoSignal CraftStartedSignal => _craftStartedSignal;

    public QoSignal<string> CraftImpossibleSignal => _craftImpossibleSignal;

    public QoSignal SelectedSignal => _selectedSignal;

    public ResearchCardPresenter? SelectedCard => _selectedCardPresenter;

    public QoSignal PointsChangedSignal => _pointsResource.ChangedSignal;

    public string Points => _pointsResource.Amount.ToString(CultureInfo.InvariantCulture);

    public QoSignal ChangedSignal => _player.Researches.ChangedSignal;

    public bool IsResetEnabled => _player.Researches.CanClear;

    public int CardCount => _cardPresenters.Count;

    /// <summary>Asks for the reset of learnt researches in place of the reset confirmation the panel shows by default.</summary>
    public Action? ResetRequested { get; set; }

    internal int PlayerLevel => _xpResource.Level;

    public ResearchCardPresenter? GetRecipeCardPresenter(int index) => index >= 0 && index < _cardPresenters.Count ? _cardPresenters[index] : null;

    public CraftPriceCellPresenter GetCraftPriceCellPresenter(int index) => _priceCellPresenters[index];

    /// <summary>Selects the card of a research; an id without a card leaves none selected.</summary>
    public void Select(string researchId) =>
        SelectCard(_cardPresenters.FirstOrDefault(card => string.Equals(card.Research.Description.Id, researchId, StringComparison.Ordinal)));

    public void SelectCard(ResearchCardPresenter? card)
    {
        if (_selectedCardPresenter != null)
        {
            _selectedCardPresenter.ResearchChangedSignal.Tear(UpdateRecipe);
        }

        _selectedCardPresenter = card;
        card?.ResearchChangedSignal.Bind(UpdateRecipe);
    }

    public void OnResearchClicked(ResearchCardPresenter card)
    {
        Play(Sound.Click);
        if (IsProgressVisible)
        {
            return;
        }

        SelectCard(card);
    }

    public void OnCraftProgressFinished()
    {
        _tsProgressStarted = 0;
        UpdateRecipe();
    }

    /// <summary>Drops a running progress without refreshing (the view's progress loop refreshes itself).</summary>
    public void ResetProgress() => _tsProgressStarted = 0;

    protected override void OnAttached()
    {
        if (_selectedCardPresenter != null)
        {
            _selectedCardPresenter.ResearchChangedSignal.Bind(UpdateRecipe);
        }
        else
        {
            SelectCard(_cardPresenters.FirstOrDefault());
        }

        Bind(_player.Character.Inventories.ChangedSignal, UpdateRecipe);
    }

    protected override void OnDetached()
    {
        _selectedCardPresenter?.ResearchChangedSignal.Tear(UpdateRecipe);
        _tsProgressStarted = 0;
    }

    /// <summary>The fixed cell beside the recipe; reference data without that item leaves it empty rather than closing the popup.</summary>
    private StackPresenter PlanCell(string stackId) =>
        Refs.InventoryStackViews.ContainsKey(stackId) ? new StackPresenter(stackId, 1) : new StackPresenter();

    internal void Play(string sound) => AudioIfAny?.PlaySound(sound, false);

    internal static string Translate(string term) => Localization.GetTermTranslation(term);
}
