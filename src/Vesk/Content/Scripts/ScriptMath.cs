namespace Vesk.Content.Scripts;

/// <summary>Doubles to whole numbers the way scripts count: toward zero, NaN as 0, clamped to the integer range.</summary>
internal static class ScriptMath
{
    public static int Truncate(double value)
    {
        if (double.IsNaN(value))
        {
            return 0;
        }

        var whole = Math.Truncate(value);
        return whole >= int.MaxValue ? int.MaxValue : whole <= int.MinValue ? int.MinValue : (int)whole;
    }
}
