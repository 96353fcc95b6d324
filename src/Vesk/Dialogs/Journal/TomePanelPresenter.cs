/*
 * Keeps the list of tomes and the page open in the reader. Choosing a tome goes through SelectTome
 * and turning a page goes through Page; both end in SwitchPage, which sets the text and progress
 * and then signals. Page indexes start at 1, and zero or less stands for no page. SelectPage may
 * be called before the panel is attached, in which case _pendingPage carries the choice over to
 * OnAttached.
 */
using System.Globalization;
using Vesk.App.View;
using Vesk.App.View.Sounds;
using Vesk.Foundation;
using Vesk.Models.Progression;

namespace Vesk.Dialogs.Journal;

/// <summary>The tomes of which a page has been read, newest first, and a reader that pages through the read pages only.</summary>
public sealed class TomePanelPresenter : VeskPresenter
{
    private const string ProgressPattern = "{0}/{1}";

    private readonly QoSignalEmitter _changedSignal = new(true);
    /// <summary>
    /// Wraps no tome. GetTome returns it for an index outside the list, so a caller with more rows
    /// than tomes needs no null check.
    /// </summary>
    private readonly TomePresenter _emptyTomePresenter;
    private List<TomePresenter> _tomePresenters;
    private string _pageText = string.Empty;
    private string _tomeProgress = string.Empty;
    private int _innerPageIndex = -1;
    private TomePresenter? _selectedTomePresenter;
    private (TomePresenter Tome, int Page)? _pendingPage;

    public TomePanelPresenter(IEnumerable<ITome> tomes)
    {
        _emptyTomePresenter = new TomePresenter(this, null);
        _tomePresenters = tomes.Select(tome => new TomePresenter(this, tome)).OrderByDescending(tome => tome.TsCreated).ToList();
    }

    public QoSignal PageChangedSignal => _changedSignal;

    public string PageText => _pageText;

    public string TomeProgress => _tomeProgress;

    public int InnerPageIndex => _innerPageIndex;

    public TomePresenter? SelectedTome => _selectedTomePresenter;

    public int TomeCount => _tomePresenters.Count;

    public bool IsNextButtonActive => _selectedTomePresenter != null && _selectedTomePresenter.GetNextPageIndex(_innerPageIndex) > 0;

    public bool IsPrevButtonActive => _selectedTomePresenter != null && _selectedTomePresenter.GetPrevPageIndex(_innerPageIndex) > 0;

    public TomePresenter GetTome(int tomeIndex) => tomeIndex >= 0 && tomeIndex < _tomePresenters.Count ? _tomePresenters[tomeIndex] : _emptyTomePresenter;

    public void SelectTome(TomePresenter tome, int innerPageIndex)
    {
        // The old tome is deselected before the new one is selected. In the other order, choosing
        // the same tome again would leave it unselected.
        _selectedTomePresenter?.ChangeSelectionState(false);
        _selectedTomePresenter = tome;
        tome.ChangeSelectionState(true);
        if (innerPageIndex <= 0)
        {
            // Asking for the page after 0 finds the first one the reader may show. If there is
            // none, the index stays at zero or below and SwitchPage empties both texts.
            innerPageIndex = tome.GetNextPageIndex(0);
        }

        _innerPageIndex = innerPageIndex;
        SwitchPage(innerPageIndex);
    }

    public void SwitchPage(int pageIndex)
    {
        var tome = _selectedTomePresenter;
        // The fields are set before the signal, so listeners read the new page. Page 3 of a tome
        // of size 8 gives the progress 3/8.
        _innerPageIndex = pageIndex;
        _pageText = tome == null || pageIndex <= 0 ? string.Empty : tome.GetPageText(pageIndex);
        _tomeProgress = tome == null || pageIndex <= 0 ? string.Empty : string.Format(CultureInfo.InvariantCulture, ProgressPattern, pageIndex, tome.Size);
        _changedSignal.Emit();
    }

    public void OnTomeClicked(TomePresenter tome)
    {
        AudioIfAny?.PlaySound(Sound.Click, false);
        SelectTome(tome, 0);
    }

    /// <summary>
    /// With no tome selected the index becomes -1, which Page ignores.
    /// </summary>
    public void OnNextClicked() => Page(_selectedTomePresenter?.GetNextPageIndex(_innerPageIndex) ?? -1);

    public void OnPrevClicked() => Page(_selectedTomePresenter?.GetPrevPageIndex(_innerPageIndex) ?? -1);

    /// <summary>Opens a page by its full id (tome id, '_', page key); an id naming nothing leaves the reader as it is.</summary>
    public void SelectPage(string pageId)
    {
        // Only the first underscore splits the id: a_b_c means tome a and page b_c. A tome id must
        // therefore hold no underscore itself.
        var split = pageId.IndexOf('_', StringComparison.Ordinal);
        if (split < 0)
        {
            return;
        }

        var tomeId = pageId[..split];
        var pageKey = pageId[(split + 1)..];
        var tome = _tomePresenters.FirstOrDefault(t => string.Equals(t.Tome?.Id, tomeId, StringComparison.Ordinal));
        var page = tome?.FindPageIndex(pageKey) ?? -1;
        if (tome == null || page <= 0)
        {
            return;
        }

        SelectTome(tome, page);
        AudioIfAny?.PlaySound(Sound.Paging, false);
        if (!IsAttached)
        {
            // A script opens the journal on this page: the opening keeps it rather than the newest tome's first page.
            _pendingPage = (tome, page);
        }
    }

    protected override void OnAttached()
    {
        // Sorted again at each attaching, because the order made in the constructor may be out of
        // date by then.
        _tomePresenters = _tomePresenters.OrderByDescending(tome => tome.TsCreated).ToList();
        if (_pendingPage is { } pending)
        {
            // Cleared before use, so the page is kept for one opening only. The next opening goes
            // back to the newest visible tome, and if none is visible the reader stays as it was.
            _pendingPage = null;
            SelectTome(pending.Tome, pending.Page);
        }
        else if (_tomePresenters.FirstOrDefault(tome => tome.IsVisible) is { } first)
        {
            SelectTome(first, 0);
        }
    }

    private void Page(int pageIndex)
    {
        // The buttons are disabled at either end; a click that finds no read page changes nothing.
        if (_selectedTomePresenter == null || pageIndex <= 0)
        {
            return;
        }

        SwitchPage(pageIndex);
        AudioIfAny?.PlaySound(Sound.Paging, false);
    }
}
