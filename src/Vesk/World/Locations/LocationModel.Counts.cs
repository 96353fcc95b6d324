using Vesk.Content.Scripts;

namespace Vesk.World.Locations;

public partial class LocationModel
{
    /// <summary>
    /// The most objects one count script of a location may ask for. Counts come from downloaded
    /// data, so a runaway value must stop with an error rather than build for ever.
    /// </summary>
    public const int MaxCount = 1000;

    /// <summary>
    /// How many objects a count script asks for: its value taken up to the next whole number, none
    /// at 0 or below. A value above <see cref="MaxCount"/> or not a number is refused.
    /// </summary>
    public static int CountOf(double value)
    {
        if (double.IsNaN(value) || value > MaxCount)
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, $"A count must be a number of at most {MaxCount}");
        }

        return value > 0 ? (int)Math.Ceiling(value) : 0;
    }

    private int CountFor(string section, string recordId, ScriptNode countScript)
    {
        var value = countScript.Eval(_scriptContext);
        if (double.IsNaN(value) || value > MaxCount)
        {
            throw new InvalidDataException(string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "Location '{0}': the count of {1} '{2}' is {3}, not a number of at most {4}",
                Id, section, recordId, value, MaxCount));
        }

        return CountOf(value);
    }
}
