using System.Globalization;
using Vesk.App.View;
using Vesk.App.View.Dialogs;

namespace Vesk.Dialogs.Small;

/// <summary>
/// A page of a tome as a message: the tome's name and the page number over the page's text. Page
/// ids are a six-letter tome id, "_page" and two digits.
/// </summary>
public sealed class TomePageDialogPresenter : MessageDialogPresenter
{
    private readonly string _header;
    private readonly string _text;

    public TomePageDialogPresenter(Dictionary<string, object?> args)
        : base(string.Empty, string.Empty)
    {
        var pageId = args.TryGetValue("page", out var page) ? Convert.ToString(page, CultureInfo.InvariantCulture) ?? string.Empty : string.Empty;
        PageId = pageId;
        if (pageId.Length < 8 || !int.TryParse(pageId[^2..], NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            // Not a page id: the text term alone, so a bad script shows what it asked for.
            _header = string.Empty;
            _text = Texts.Get("item." + pageId + ".text");
            return;
        }

        var tomeName = Texts.Get("item." + pageId[..6] + ".name");
        _header = string.Format(CultureInfo.InvariantCulture, Texts.Get("item.scroll.name"), tomeName, number);
        _text = Texts.Get("item." + pageId + ".text");
    }

    public string PageId { get; }

    public override string Header => _header;

    public override string Text => _text;

    public override string CloseText => string.Empty;
}
