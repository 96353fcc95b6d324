/*
 * Draws the craft panel from its presenter. Attaching gives each slot in RecipeCards its research
 * card, or hides it, then binds the presenter's signals to the redraw methods and the buttons'
 * clicks to the presenter. Two things run over several frames from Update: the progress bar,
 * switched by _progressRunning, and a single scroll to the selected card, counted down in
 * _scrollWait. Detaching stops both and empties the card lookup.
 */
using Vesk.App.View;
using Vesk.App.View.Animation;
using Vesk.Dialogs.Cells;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Dialogs.Crafting.Views;

/// <summary>
/// The Craft tab: the research cards, the selected recipe's product, ingredients and actions, the
/// research points, the one-second craft progress and the hint shown when a craft is impossible.
/// </summary>
public sealed partial class CraftPanelView : VeskView<CraftPanelPresenter>
{
    public const float DisabledAlpha = 0.5f;

    /// <summary>
    /// Keyed by object identity, so a lookup needs the very card instance that was bound. Filled on
    /// attach and cleared on detach.
    /// </summary>
    private readonly Dictionary<ResearchCardPresenter, CraftResearchCardView> _cardViews = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Set by the first selection drawn while the panel is active, so later selections do not move
    /// the list under the player. Attaching clears it.
    /// </summary>
    private bool _hasScrolled;
    /// <summary>
    /// True while Update should move the bar. It only drives the drawing; how far the craft is
    /// comes from the presenter's CraftProgress.
    /// </summary>
    private bool _progressRunning;
    /// <summary>
    /// Frames left before the scroll, or -1 when none is due. From 1, the first Update takes it to
    /// 0 and returns; the second takes it to -1 and scrolls.
    /// </summary>
    private int _scrollWait = -1;

    /// <summary>A button with its object and canvas group.</summary>
    public sealed record ButtonInfo(Button Button, SceneObject RootObject, CanvasGroup CanvasGroup);

    public Button ResetButton { get; set; } = null!;

    public CanvasGroup ResetButtonGroup { get; set; } = null!;

    public Label PointsLabel { get; set; } = null!;

    public ScrollRect RecipeCardsScroll { get; set; } = null!;

    public List<CraftResearchCardView> RecipeCards { get; } = [];

    public Image RecipeIcon { get; set; } = null!;

    public Label RecipeNameLabel { get; set; } = null!;

    public Label RecipeDescLabel { get; set; } = null!;

    public SceneObject BorderNormal { get; set; } = null!;

    public SceneObject BorderRich { get; set; } = null!;

    public List<CraftPriceCellView> PriceCells { get; } = [];

    public ButtonInfo CraftButton { get; set; } = null!;

    public ButtonInfo LearnButton { get; set; } = null!;

    public Label LearnPointsLabel { get; set; } = null!;

    /// <summary>Under the Learn button: why it cannot be pressed.</summary>
    public Label? LearnRequirementLabel { get; set; }

    public SceneObject LevelGO { get; set; } = null!;

    public Label LevelLabel { get; set; } = null!;

    public SceneObject DungLockPanel { get; set; } = null!;

    public StackViewBase<StackPresenter> PlanACellView { get; set; } = null!;

    public StackViewBase<StackPresenter> PlanBCellView { get; set; } = null!;

    public SceneObject PricePanel { get; set; } = null!;

    public SceneObject ProgressGO { get; set; } = null!;

    public Image ProgressBar { get; set; } = null!;

    public AlphaAnimation CraftImpossibleHintAnimation { get; set; } = null!;

    public Label CraftImpossibleHintText { get; set; } = null!;

    public bool IsProgressRunning => _progressRunning;

    /// <summary>
    /// Null for a card that got no slot, and for any card once the panel is detached; StepScroll
    /// then leaves the list where it is.
    /// </summary>
    public CraftResearchCardView? ViewOf(ResearchCardPresenter card) => _cardViews.GetValueOrDefault(card);

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = Presenter!;
        _hasScrolled = false;
        var shown = 0;
        for (var i = 0; i < RecipeCards.Count; i++)
        {
            var card = presenter.GetRecipeCardPresenter(i);
            if (card == null)
            {
                RecipeCards[i].Hide();
                continue;
            }

            _cardViews[card] = RecipeCards[i];
            Bind(RecipeCards[i], card);
            // One past the last filled slot, not a count of filled ones: with slots 0, 1 and 3
            // filled it is 4, so the list keeps room for the empty slot 2.
            shown = i + 1;
        }

        // This also puts the list back at its top; the scroll to the selected card comes later,
        // from Update.
        FitListToCards(shown);

        Bind(presenter.ChangedSignal, OnChanged);
        Bind(presenter.SelectedSignal, OnSelected);
        Bind(presenter.PointsChangedSignal, OnPointsChanged);
        Bind(presenter.CraftStartedSignal, OnCraftStarted);
        Bind<string>(presenter.CraftImpossibleSignal, OnCraftImpossible);
        Bind(ResetButton.OnClick, presenter.OnResetClicked);
        Bind(CraftButton.Button.OnClick, presenter.OnCraftClicked);
        Bind(LearnButton.Button.OnClick, presenter.OnLearnClicked);
        // Cells are matched by index: cell 0 gets the presenter's price cell 0, and so on.
        for (var i = 0; i < PriceCells.Count; i++)
        {
            Bind(PriceCells[i], presenter.GetCraftPriceCellPresenter(i));
        }

        Bind(PlanACellView, presenter.PlanAPresenter);
        Bind(PlanBCellView, presenter.PlanBPresenter);
        // Reference data without the plan items leaves no empty frames beside the recipe.
        PlanACellView.SceneObject.SetActive(presenter.PlanAPresenter.IsStackVisible);
        PlanBCellView.SceneObject.SetActive(presenter.PlanBPresenter.IsStackVisible);
    }

    /// <summary>
    /// Leaves nothing over for the next attach: a pending scroll is cancelled, and the bar stops
    /// without the calls that end a craft in StepProgress.
    /// </summary>
    protected override void OnDetached()
    {
        base.OnDetached();
        _cardViews.Clear();
        _progressRunning = false;
        _scrollWait = -1;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Back on the Craft tab during a craft: the bar goes on from where the craft is now.
        if (IsAttached && Presenter!.IsProgressVisible)
        {
            _progressRunning = true;
        }
    }

    public void OnChanged()
    {
        var enabled = Presenter!.IsResetEnabled;
        ResetButtonGroup.Alpha = enabled ? 1f : DisabledAlpha;
        ResetButton.Interactable = enabled;
    }

    public void OnPointsChanged() => PointsLabel.Text = Presenter!.Points;

    public void OnCraftStarted() => _progressRunning = true;

    /// <summary>
    /// A second failure while the hint is still playing swaps the text but does not restart the
    /// animation.
    /// </summary>
    public void OnCraftImpossible(string reason)
    {
        CraftImpossibleHintText.Text = reason;
        if (!CraftImpossibleHintAnimation.IsPlaying)
        {
            CraftImpossibleHintAnimation.Play();
        }
    }

    public void OnSelected()
    {
        var presenter = Presenter!;
        // A selection drawn while the panel is hidden does not use up the one scroll; the next one
        // drawn while it is active does.
        if (SceneObject.ActiveInHierarchy && !_hasScrolled)
        {
            _hasScrolled = true;
            _scrollWait = 1;
        }

        var card = presenter.SelectedCard;
        // With no card selected, the name, description and icon keep their last values, while the
        // points text below becomes empty and the border falls back to the normal one.
        if (card != null)
        {
            var product = card.ProductView;
            RecipeNameLabel.Text = product.LocalizedName;
            RecipeDescLabel.Text = product.LocalizedDesc;
            RecipeIcon.Sprite = Sprites.GetSprite(product.Icon);
        }

        CraftButton.RootObject.SetActive(presenter.IsCraftVisible);
        LearnButton.RootObject.SetActive(presenter.IsLearnVisible);
        LearnButton.Button.Interactable = presenter.IsLearnEnabled;
        LearnButton.CanvasGroup.Interactable = presenter.IsLearnEnabled;
        LearnButton.CanvasGroup.Alpha = presenter.IsLearnEnabled ? 1f : DisabledAlpha;
        LearnPointsLabel.Text = card?.Research.Points.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? string.Empty;
        PricePanel.SetActive(presenter.IsPricePanelVisible);
        DungLockPanel.SetActive(presenter.IsDungLockPanelVisible);
        LevelLabel.Text = presenter.LevelRequirement;
        if (LearnRequirementLabel != null)
        {
            LearnRequirementLabel.Text = presenter.LearnRequirement;
        }

        LevelGO.SetActive(presenter.IsLevelVisible);
        var rich = card?.IsRich ?? false;
        BorderNormal.SetActive(!rich);
        BorderRich.SetActive(rich);
        ProgressGO.SetActive(presenter.IsProgressVisible);
    }

    protected override void Update()
    {
        if (!IsAttached)
        {
            return;
        }

        StepProgress();
        StepScroll();
    }

    /// <summary>
    /// Copies the craft's progress to the bar each frame, 0.4 filling 40% of it. At 1 or more it
    /// fills the bar, stops itself and has the presenter reset the progress and update the recipe,
    /// so this end step runs once per craft.
    /// </summary>
    private void StepProgress()
    {
        if (!_progressRunning)
        {
            return;
        }

        var presenter = Presenter!;
        var progress = presenter.CraftProgress;
        if (progress < 1f)
        {
            ProgressBar.FillAmount = progress;
            return;
        }

        ProgressBar.FillAmount = 1f;
        // Cleared before the presenter is called, so that if those calls start another craft, the
        // flag set by OnCraftStarted is not wiped.
        _progressRunning = false;
        presenter.ResetProgress();
        presenter.UpdateRecipe();
    }
}
