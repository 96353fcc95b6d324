/*
 * Works out what the Craft tab offers for the selected research and carries out its clicks.
 * UpdateRecipe turns level, points and research state into flags and texts, then emits the
 * selected signal; the click handlers rely on those flags between refreshes. The progress start
 * time, shared with the rest of the class, blocks crafting and resetting while it is set.
 */
using System.Globalization;
using Vesk.App.View.Sounds;
using Vesk.Content.Prices;

namespace Vesk.Dialogs.Crafting;

public sealed partial class CraftPanelPresenter
{
    /// <summary>Redraws the selected research's state: which actions show, the level line and the ingredients.</summary>
    public void UpdateRecipe()
    {
        var card = _selectedCardPresenter;
        if (card == null)
        {
            return;
        }

        var research = card.Research;
        var level = _xpResource.Level;
        var points = _pointsResource.Amount;
        var dungLock = research.Description.HasDungLock;
        var known = research.IsKnown;
        // Without HasDungLock exactly one of craft, learn and level shows: a known research gives
        // craft, an unknown one learn or level. At level 4 an unknown research of level 5 shows
        // only the level line.
        IsCraftVisible = known && !dungLock;
        IsCraftEnabled = known && !dungLock && research.CanCraft && !IsProgressVisible;
        IsLearnVisible = level >= research.Level && !dungLock && !known;
        IsLearnEnabled = points >= research.Points && level >= research.Level && !known && !dungLock;
        IsLevelVisible = level < research.Level && !known && !dungLock;
        IsDungLockPanelVisible = dungLock;
        IsPricePanelVisible = !dungLock;
        LevelRequirement = string.Format(CultureInfo.InvariantCulture, Translate(LevelRequiredTerm), research.Level);
        // With 2 points for a research costing 3, Learn shows disabled and this text gives the 3.
        LearnRequirement = IsLearnVisible && points < research.Points
            ? string.Format(CultureInfo.InvariantCulture, Translate(PointsRequiredTerm), research.Points)
            : string.Empty;

        var entries = research.Description.Recipe.Price.GetEntries<StackPriceEntry>();
        // Writes all the cells, so a recipe of three entries also clears what a longer one left in
        // the other five. Entries past the eighth are not shown.
        for (var i = 0; i < PriceCellCount; i++)
        {
            _priceCellPresenters[i].SetStackPriceEntry(i < entries.Count ? entries[i] : null);
        }

        _selectedSignal.Emit();
    }

    public void OnCraftClicked()
    {
        Play(Sound.Click);
        var card = _selectedCardPresenter;
        if (card == null)
        {
            return;
        }

        if (IsCraftEnabled)
        {
            // Set before Craft, so a refresh the craft causes already sees the progress running
            // and keeps the button disabled.
            _tsProgressStarted = _timer.Now;
            Play(Sound.Craft);
            card.Research.Craft();
            // The craft's own change signal refreshes on the next tick; this one closes the gap
            // until then, so a second click in the same frame finds the progress running.
            IsCraftEnabled = false;
            _craftStartedSignal.Emit();
            return;
        }

        // A click during the progress is not a failed craft, so it ends without a message.
        if (IsProgressVisible)
        {
            return;
        }

        _craftImpossibleSignal.Emit(Translate(card.Research.CanAdd ? NotEnoughMaterialsTerm : InventoryFullTerm));
    }

    public void OnLearnClicked()
    {
        Play(Sound.Click);
        var card = _selectedCardPresenter;
        // The flag dates from the last refresh, so the research is asked again at the click.
        if (card == null || !IsLearnEnabled || !card.Research.CanLearn)
        {
            return;
        }

        card.Research.Learn();
        // Holds until the next UpdateRecipe, so a second click before it neither learns again nor
        // opens another dialog.
        IsLearnEnabled = false;
        Popup.ShowDialog(new RecipeLearnedDialogPresenter(card.ProductView));
    }

    public void OnResetClicked()
    {
        Play(Sound.Click);
        if (IsProgressVisible)
        {
            return;
        }

        if (ResetRequested != null)
        {
            ResetRequested();
            return;
        }

        // The confirmation says the price and takes the coins; its answer needs no follow-up here.
        Popup.ShowDialog(new Small.ConfirmResetPointsDialogPresenter());
    }
}
