namespace Vesk.Foundation;

public static class CharExtensions
{
    /// <summary>The digit's value, or -1 for any other character.</summary>
    public static int CharToInt(this char c) => c is >= '0' and <= '9' ? c - '0' : -1;
}
