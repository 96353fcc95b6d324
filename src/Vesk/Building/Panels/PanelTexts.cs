using Vesk.Content.Localisation;

namespace Vesk.Building.Panels;

/// <summary>A term in the player's language, or the term itself where no texts are loaded.</summary>
public static class PanelTexts
{
    public static string Get(string term)
    {
        try
        {
            return Localization.GetTermTranslation(term);
        }
        catch (InvalidOperationException)
        {
            return term;
        }
    }
}
