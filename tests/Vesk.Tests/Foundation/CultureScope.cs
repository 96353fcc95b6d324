/*
 * Switches the current culture and UI culture to the named one and restores the previous pair on
 * Dispose, so callers should wrap it in a using block.
 */
using System.Globalization;

namespace Vesk.Tests.Foundation;

/// <summary>Runs a block under another culture (a comma-decimal one shows culture-sensitive code).</summary>
public sealed class CultureScope : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so both fields hold the caller's
    /// cultures.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly CultureInfo _uiCulture = CultureInfo.CurrentUICulture;

    public CultureScope(string name)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(name);
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        CultureInfo.CurrentUICulture = _uiCulture;
    }
}
