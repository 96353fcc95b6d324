/*
 * Turns one tome into the strings, flags and page steps a journal row and a page reader need. The
 * tome may be null: strings are then empty, the size is 0, the row is not visible and page lookups
 * return -1. While attached, the tome's own signal is relayed through ChangedSignal, so a bound
 * row redraws as pages are read. Clicks go up to the owning panel presenter, while
 * ChangeSelectionState records the selection and signals it.
 */
using System.Globalization;
using Vesk.App.View;
using Vesk.Content.Localisation;
using Vesk.Foundation;
using Vesk.Models.Progression;

namespace Vesk.Dialogs.Journal;

/// <summary>One tome of the journal's list: its name, how many of its pages are read, and the read pages around a page.</summary>
public sealed class TomePresenter : VeskPresenter
{
    private const string NamePattern = "item.{0}.name";
    private const string PagePattern = "item.{0}_page{1}.text";
    private const string ProgressPattern = "{0}/{1}";

    /// <summary>
    /// TomeView binds to this without drawing its texts first, so its first drawing depends on
    /// EmitOnBind.
    /// </summary>
    private readonly QoCompoundSignalEmitter _changedSignal = new() { EmitOnBind = true };
    private readonly QoSignalEmitter _selectionChangedSignal = new(true);
    private readonly ITome? _tome;
    private readonly TomePanelPresenter _owner;
    private bool _isSelected;

    public TomePresenter(TomePanelPresenter owner, ITome? tome)
    {
        _owner = owner;
        _tome = tome;
    }

    public ITome? Tome => _tome;

    public bool IsSelected => _isSelected;

    public double TsCreated => _tome?.TsCreated ?? 0;

    public QoSignal ChangedSignal => _changedSignal;

    public QoSignal SelectionChangedSignal => _selectionChangedSignal;

    public string Name => _tome == null ? string.Empty : Localization.GetTermTranslation(string.Format(CultureInfo.InvariantCulture, NamePattern, _tome.Id));

    public string Progress => _tome == null ? string.Empty : string.Format(CultureInfo.InvariantCulture, ProgressPattern, ReadCount, _tome.Pages.Count);

    public string Size => (_tome?.Pages.Count ?? 0).ToString(CultureInfo.InvariantCulture);

    public bool IsVisible => _tome != null && ReadCount > 0;

    /// <summary>
    /// Counted anew on each read, so Progress and IsVisible follow the tome with no stored count to
    /// keep in step.
    /// </summary>
    private int ReadCount => _tome?.Pages.Count(page => page.IsRead) ?? 0;

    public void OnClick()
    {
        // A click on the tome already selected stops here and does not reach the owner again.
        if (!_isSelected && _tome != null)
        {
            _owner.OnTomeClicked(this);
        }
    }

    public void ChangeSelectionState(bool selected)
    {
        // Set before the signal, because listeners read IsSelected when they redraw.
        _isSelected = selected;
        _selectionChangedSignal.Emit();
    }

    public int GetNextPageIndex(int pageIndex)
    {
        if (_tome == null)
        {
            return -1;
        }

        // Pages are numbered from 1 to Count, and a start below 1 is raised to 1. With pages 1 and
        // 3 read, 0 gives 1, 1 gives 3 and 3 gives -1.
        for (var i = Math.Max(pageIndex + 1, 1); i <= _tome.Pages.Count; i++)
        {
            if (_tome.Pages[i].IsRead)
            {
                return i;
            }
        }

        return -1;
    }

    public int GetPrevPageIndex(int pageIndex)
    {
        if (_tome == null)
        {
            return -1;
        }

        // A start past the end is pulled back to the last page: with 5 pages, 9 starts the search
        // at 5.
        for (var i = Math.Min(pageIndex - 1, _tome.Pages.Count); i >= 1; i--)
        {
            if (_tome.Pages[i].IsRead)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// The page number is padded to two digits to match the term keys, so page 3 ends in
    /// "_page03.text". Whether the page has been read is not checked here.
    /// </summary>
    public string GetPageText(int pageIndex) =>
        _tome == null ? string.Empty : Localization.GetTermTranslation(string.Format(CultureInfo.InvariantCulture, PagePattern, _tome.Id, pageIndex.ToString("00", CultureInfo.InvariantCulture)));

    /// <summary>The number of the page with that key, or -1 when the tome has none.</summary>
    public int FindPageIndex(string pageId)
    {
        if (_tome == null)
        {
            return -1;
        }

        // The key is compared exactly, case included; no match gives null, which becomes -1.
        return _tome.Pages.FirstOrDefault(page => string.Equals(TomePageCollection.PageKey(page.Index), pageId, StringComparison.Ordinal))?.Index ?? -1;
    }

    protected override void OnAttached()
    {
        if (_tome != null)
        {
            _changedSignal.Listen(_tome.ChangedSignal);
        }
    }

    /// <summary>
    /// Undoes OnAttached with the same null check, so the tome's signal is not relayed after
    /// detaching.
    /// </summary>
    protected override void OnDetached()
    {
        if (_tome != null)
        {
            _changedSignal.Forget(_tome.ChangedSignal);
        }
    }
}
