/*
 * Reads one saved document and prints its values as text lines in a stable order. Run checks the
 * argument, parses the file and sorts what Flatten has gathered by walking the tree; nothing is
 * printed before the whole tree is walked. The exit code is 2 for a wrong argument and 1 for a
 * document that does not parse.
 */
using System.Collections;
using System.Globalization;
using Vesk.Documents;

namespace Vesk.Bench.Location;

/// <summary>
/// Prints a saved document as sorted path = value lines, so two headless runs can be compared with diff:
/// `dotnet run -c Release --project bench/Vesk.Bench -- save-dump path/to/orrin.bin`.
/// </summary>
public static class SaveDump
{
    public const string Command = "save-dump";

    public static int Run(IReadOnlyList<string> args)
    {
        if (args.Count != 1 || !File.Exists(args[0]))
        {
            Console.Error.WriteLine("save-dump needs the path of a saved document.");
            return 2;
        }

        var root = VeskBinaryFormat.Read(File.ReadAllBytes(args[0]));
        if (root == null)
        {
            Console.Error.WriteLine("The document does not read.");
            return 1;
        }

        var lines = new List<string>();
        Flatten("", root, lines);
        // Ordinal order does not depend on culture or on the maps' own order. It puts [10] before
        // [2], which does no harm to a diff, as both dumps sort alike.
        lines.Sort(StringComparer.Ordinal);
        foreach (var line in lines)
        {
            Console.WriteLine(line);
        }

        return 0;
    }

    private static void Flatten(string path, object? value, List<string> lines)
    {
        switch (value)
        {
            // Keys join with dots and list places go in brackets, so a 5 in a list named cells
            // inside bag becomes bag.cells[0] = 5. An empty map adds no line.
            case IDictionary<string, object?> map:
                foreach (var (key, item) in map)
                {
                    Flatten(path.Length == 0 ? key : $"{path}.{key}", item, lines);
                }

                break;
            case byte[] bytes:
                lines.Add($"{path} = bytes {Convert.ToHexString(bytes)}");
                break;
            case string text:
                lines.Add($"{path} = \"{text}\"");
                break;
            // Maps, byte arrays and strings are enumerable too, so their cases have to stay ahead
            // of this one.
            case IEnumerable list:
                var index = 0;
                foreach (var item in list)
                {
                    Flatten($"{path}[{index++}]", item, lines);
                }

                if (index == 0)
                {
                    lines.Add($"{path} = []");
                }

                break;
            default:
                lines.Add($"{path} = {Convert.ToString(value, CultureInfo.InvariantCulture) ?? "null"}");
                break;
        }
    }
}
