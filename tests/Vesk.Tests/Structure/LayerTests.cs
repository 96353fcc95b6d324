namespace Vesk.Tests.Structure;

/// <summary>
/// The folders of the game and of the engine form layers: each uses only itself and the folders
/// below it, so no two folders depend on each other. A total order admits no cycle, so every
/// cycle shows up here as an edge that goes up.
/// </summary>
public class LayerTests
{
    // The game's folders follow the order in which its parts stand on each other; where a lower
    // part must call a higher one, it owns an interface that the higher one implements. The
    // project's top holds the entry that starts everything.
    private static readonly LayerOrder _game = new(
        "src/Vesk", "Vesk", ["Vesk.Engine", "Vesk.Documents"],
        "Foundation", "Content", "App/Data", "Models", "World", "App/Flow", "App/View", "App",
        "Location", "Play", "Building", "Dialogs", "Scenes", string.Empty);

    private static readonly LayerOrder _engine = new(
        "src/Vesk.Engine", "Vesk.Engine", ["Vesk.Engine.Raylib"],
        "Core", "Scenes", "Settings", "Input", "Rendering", "Animation", "Physics", "Navigation", "Noise",
        "Audio", "Ui", "Assets", "Hosting", "Backends/Headless", string.Empty);

    public static TheoryData<string> Projects => new() { "game", "engine" };

    [Theory]
    [MemberData(nameof(Projects))]
    public void Every_folder_uses_only_itself_and_the_folders_below_it(string which)
    {
        var order = which == "game" ? _game : _engine;
        var wrong = new List<string>();
        foreach (var (path, lines) in SourceTree.Files(order.Project))
        {
            var from = order.FolderOf(path);
            if (from == LayerOrder.Unlisted)
            {
                wrong.Add($"{order.Project}/{path}: its folder is not in the layer order");
                continue;
            }

            foreach (var (line, ns) in SourceTree.Usings(lines).Concat(SourceTree.QualifiedNames(lines)).Concat(SourceTree.RelativeNames(lines, NamespaceIndex.Shared)))
            {
                var to = order.FolderOfNamespace(ns);
                if (to != null && (to == LayerOrder.Unlisted || order.Rank(to) > order.Rank(from)))
                {
                    wrong.Add($"{order.Project}/{path}:{line}: '{Show(from)}' uses {ns} ('{Show(to)}'), which is above it");
                }
            }
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void Only_the_executable_the_smoke_test_and_the_frame_limit_reach_the_window_library()
    {
        var projects = Directory.EnumerateFiles(SourceTree.Root, "*.csproj", SearchOption.AllDirectories)
            .Select(p => Path.GetRelativePath(SourceTree.Root, p).Replace('\\', '/'))
            .Where(p => !p.Contains("/bin/", StringComparison.Ordinal) && !p.Contains("/obj/", StringComparison.Ordinal));
        var reaching = projects
            .Where(p => SourceTree.Packages(p).Contains("Raylib-cs") || SourceTree.ProjectClosure(p).Contains("Vesk.Engine.Raylib"))
            .Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal).ToList();

        Assert.Equal(["Vesk.Desktop", "Vesk.Engine.Raylib", "Vesk.FrameLimit", "Vesk.Smoke"], reaching);
    }

    [Theory]
    [InlineData("src/Vesk/Vesk.csproj")]
    [InlineData("src/Vesk.Engine/Vesk.Engine.csproj")]
    public void The_game_and_the_engine_stand_without_the_previews(string project)
    {
        Assert.DoesNotContain("Vesk.Previews", SourceTree.ProjectClosure(project));

        // Nor by name: a namespace of the previews in the game's sources would not even build, but a
        // preview folder put back among them would, so none is there.
        var folder = Path.GetDirectoryName(project)!;
        var named = SourceTree.Files(folder)
            .Where(file => file.RelativePath.Split('/').Any(part => part.StartsWith("Preview", StringComparison.Ordinal))
                || SourceTree.Usings(file.Lines).Concat(SourceTree.QualifiedNames(file.Lines)).Any(use => use.Item2.StartsWith("Vesk.Previews", StringComparison.Ordinal)))
            .Select(file => $"{folder}/{file.RelativePath}").ToList();
        Assert.Empty(named);
    }

    [Fact]
    public void The_server_stands_on_the_document_format_alone()
    {
        Assert.Equal(["Vesk.Documents"], SourceTree.ProjectClosure("src/Vesk.Server/Vesk.Server.csproj"));
        Assert.Empty(SourceTree.ProjectClosure("src/Vesk.Documents/Vesk.Documents.csproj"));
    }

    private static string Show(string folder) => folder.Length == 0 ? "(top)" : folder;
}
