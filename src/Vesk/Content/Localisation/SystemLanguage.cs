/*
 * Maps the two-letter language code of the current interface culture to a DeviceLanguage, with
 * Unknown for a code that is not listed.
 */
using System.Globalization;

namespace Vesk.Content.Localisation;

/// <summary>Reads the device's language from the user's interface culture.</summary>
public static class SystemLanguage
{
    public static DeviceLanguage Current => FromCulture(CultureInfo.CurrentUICulture);

    /// <summary>
    /// The region plays no part: "pt-BR" and "pt-PT" both give Portuguese, while "pl" gives
    /// Unknown.
    /// </summary>
    public static DeviceLanguage FromCulture(CultureInfo culture) => culture.TwoLetterISOLanguageName switch
    {
        "en" => DeviceLanguage.English,
        "ru" => DeviceLanguage.Russian,
        "de" => DeviceLanguage.German,
        "es" => DeviceLanguage.Spanish,
        "pt" => DeviceLanguage.Portuguese,
        "it" => DeviceLanguage.Italian,
        "fr" => DeviceLanguage.French,
        "ja" => DeviceLanguage.Japanese,
        _ => DeviceLanguage.Unknown,
    };
}
