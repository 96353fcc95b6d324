/*
 * Builds, once on first use, a table pairing engine keys with native ones by matching enum member
 * names, so a renamed key on either side drops out silently.
 */
using Vesk.Engine.Input;
using RlKey = Raylib_cs.KeyboardKey;

namespace Vesk.Engine.Raylib;

/// <summary>Our key names to the window library's key codes.</summary>
internal static class RaylibKeys
{
    public static readonly (Key Key, RlKey Native)[] Map = Build();

    private static (Key, RlKey)[] Build()
    {
        var map = new List<(Key, RlKey)>();
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key == Key.None)
            {
                continue;
            }

            var name = key.ToString();
            if (name.StartsWith("Alpha", StringComparison.Ordinal))
            {
                // The native enum spells digits out: "Alpha7" ends in '7', giving 7 and then
                // "Seven".
                name = (name[^1] - '0') switch
                {
                    0 => "Zero", 1 => "One", 2 => "Two", 3 => "Three", 4 => "Four",
                    5 => "Five", 6 => "Six", 7 => "Seven", 8 => "Eight", _ => "Nine",
                };
            }

            // A key without a native namesake is left out of Map.
            if (Enum.TryParse<RlKey>(name, out var native))
            {
                map.Add((key, native));
            }
        }

        return [.. map];
    }
}
