using Vesk.Content.Localisation;

namespace Vesk.App.View;

/// <summary>Term translation for screens.</summary>
internal static class Texts
{
    public static string Get(string term) => Localization.GetTermTranslation(term);

    public static bool Has(string term) => Localization.GetTermTranslation(term) != term;

    /// <summary>
    /// The text of a dialog under a prefix: the prefix's ".text" term, or, for the server's messages,
    /// whose terms are whole texts, the prefix itself.
    /// </summary>
    public static string Body(string uiPrefix) => Has(uiPrefix + ".text") || !Has(uiPrefix) ? Get(uiPrefix + ".text") : Get(uiPrefix);

    public const string NoticeTerm = "ui.popup.notice";

    /// <summary>The header under a prefix; a plain notice for a whole-text term without a title of its own.</summary>
    public static string Header(string uiPrefix) => Has(uiPrefix + ".title") || !Has(uiPrefix) ? Get(uiPrefix + ".title") : Get(NoticeTerm);
}
