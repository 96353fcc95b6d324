/*
 * Keeps the preview switches inside one project, checked from two sides: a text scan of the
 * project folders under src, and a walk through the string literals compiled into the game and
 * engine assemblies. Both tests match the same list by ordinal substring, so a switch inside a
 * longer string is found too.
 */
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Vesk.Tests.Structure;

/// <summary>
/// The preview switches are read by the executable alone and handed on as launch options: neither the
/// game nor the engine names one, in its sources or in its compiled strings, and no other project does.
/// </summary>
public class LaunchSwitchTests
{
    private static readonly string[] _switches = ["VESK_SCREEN", "VESK_MAP_PREVIEW", "VESK_LOCATION_PREVIEW", "VESK_PREVIEW_BASE", "VESK_CONTROLS"];

    [Fact]
    public void Only_the_executable_names_a_preview_switch_in_its_sources()
    {
        var naming = new List<string>();
        foreach (var project in Directory.EnumerateDirectories(Path.Combine(SourceTree.Root, "src")).Select(Path.GetFileName))
        {
            if (project == "Vesk.Desktop")
            {
                continue;
            }

            foreach (var (path, lines) in SourceTree.Files("src/" + project))
            {
                // Whole lines are searched, comments included. The index is zero-based, so i + 1
                // gives the line number for the failure message.
                naming.AddRange(lines.Select((line, i) => (line, i))
                    .Where(l => _switches.Any(name => l.line.Contains(name, StringComparison.Ordinal)))
                    .Select(l => $"src/{project}/{path}:{l.i + 1}: {l.line.Trim()}"));
            }
        }

        Assert.True(naming.Count == 0, string.Join("\n", naming));
    }

    [Theory]
    [InlineData(typeof(VeskGame))]
    [InlineData(typeof(Engine.Hosting.EngineHost))]
    public void The_built_game_and_engine_hold_no_preview_switch(Type inAssembly)
    {
        using var stream = File.OpenRead(inAssembly.Assembly.Location);
        using var pe = new PEReader(stream);
        var metadata = pe.GetMetadataReader();
        var strings = new List<string>();
        // The first entry of the user string heap is the empty one at offset 0, so the walk starts
        // at 1. It ends when GetNextHandle gives a nil handle.
        var handle = MetadataTokens.UserStringHandle(1);
        while (!handle.IsNil)
        {
            strings.Add(metadata.GetUserString(handle));
            handle = metadata.GetNextHandle(handle);
        }

        // Had the walk read nothing, the next assertion would pass without checking anything.
        Assert.NotEmpty(strings);
        Assert.DoesNotContain(strings, s => _switches.Any(name => s.Contains(name, StringComparison.Ordinal)));
    }
}
