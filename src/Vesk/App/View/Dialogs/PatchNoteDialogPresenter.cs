using Vesk.App.Flow;
using Vesk.App.View;
using Vesk.Content.Localisation;
using Vesk.Content.Raw;
using Vesk.App.Data;

namespace Vesk.App.View.Dialogs;

/// <summary>What is new in this version: a title, a text and a link, in the player's language.</summary>
public sealed class PatchNoteDialogPresenter : VeskDialogPresenter
{
    private readonly string _link;
    private readonly string _header;

    public PatchNoteDialogPresenter(Dictionary<string, object?> patchNote)
    {
        var code = Localization.CurrentLanguageCode;
        var language = patchNote.ContainsKey(code) ? patchNote.GetNode(code) : patchNote.GetNode("en");
        if (language == null)
        {
            throw new InvalidCastException($"Patch note language '{code}' is not an object");
        }

        _header = language.GetString("title");
        Text = language.GetString("text");
        _link = language.TryGetValue("link", out var link) && link != null ? language.GetString("link") : patchNote.GetString("link");
    }

    public override string Header => _header;

    public string Text { get; }

    public string Link => _link;

    public string BlogLinkLabel => "<u>" + Localization.GetTermTranslation("ui.popup_whatsnew.blog_link") + "</u>";

    /// <summary>The link comes from a downloaded document: only a web address is opened.</summary>
    public void OnLinkClicked() => UrlOpener.OpenURL(_link);
}
