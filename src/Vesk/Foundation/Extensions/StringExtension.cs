/*
 * Tests for exactly "0", so null, "00" and "0.0" give false.
 */
namespace Vesk.Foundation;

public static class StringExtension
{
    public static bool IsZero(this string? item) => item == "0";
}
