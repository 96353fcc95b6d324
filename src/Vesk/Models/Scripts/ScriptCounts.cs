namespace Vesk.Models.Scripts;

/// <summary>Script values to whole counts: toward zero, NaN as 0, clamped to the integer range.</summary>
internal static class ScriptCounts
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

    /// <summary>A count read when a node is built: to the nearest whole number, halves to the even one.</summary>
    public static int Round(double value) => Truncate(Math.Round(value, MidpointRounding.ToEven));
}
