using Vesk.Content.Localisation;

namespace Vesk.App.View;

/// <summary>Term translation for screens; the term itself while no texts are loaded.</summary>
internal static class Texts
{
    public static string Get(string term) => Localization.GetTermTranslation(term);
}
