using Vesk.Content.Actions;
using Vesk.Content.Descriptions;
using Vesk.Content.Scripts;

namespace Vesk.Content;

/// <summary>
/// The registry of the reference data: every view set, description set, named script and scripted
/// action of the game, built once from the reference tree. Sections whose record classes come with
/// the models that read them hold plain descriptions (id and node) until those classes exist.
/// </summary>
public sealed partial class References
{
    private readonly Func<string, string> _loadText;
    private Dictionary<string, object?> _repositories = new(StringComparer.Ordinal);

    public References()
        : this(ContentTexts.Load)
    {
    }

    /// <summary>With the built-in texts ("names") from elsewhere (tools, tests).</summary>
    public References(Func<string, string> loadText)
    {
        _loadText = loadText;
    }

    public DescriptionSet<Description> SceneViews { get; set; } = new();

    public DescriptionSet<Description> AudioViews { get; set; } = new();

    public DescriptionSet<Description> GradesViews { get; set; } = new();

    public DescriptionSet<Description> FurnitureViews { get; set; } = new();

    public Dictionary<string, ScriptNode> Scripts { get; set; } = new(StringComparer.Ordinal);

    public Dictionary<string, ScriptedAction> Actions { get; set; } = new(StringComparer.Ordinal);

    public DescriptionSet<Description> InventoryViews { get; set; } = new();

    public DescriptionSet<Description> InventoryStackViews { get; set; } = new();

    public DescriptionSet<Description> DeathAnimationViews { get; set; } = new();

    public DescriptionSet<Description> Levels { get; set; } = new();

    public DescriptionSet<Description> Chests { get; set; } = new();

    public DescriptionSet<Description> Decors { get; set; } = new();

    public DescriptionSet<Description> Mines { get; set; } = new();

    public DescriptionSet<Description> Spots { get; set; } = new();

    public DescriptionSet<Description> Characters { get; set; } = new();

    public DescriptionSet<Description> Tips { get; set; } = new();

    public DescriptionSet<Description> BankItems { get; set; } = new();

    public DescriptionSet<Description> Avatars { get; set; } = new();

    public DescriptionSet<Description> Maps { get; set; } = new();

    public DescriptionSet<Description> Locations { get; set; } = new();

    public DescriptionSet<Description> Tools { get; set; } = new();

    public DescriptionSet<Description> Items { get; set; } = new();

    public DescriptionSet<Description> Weapons { get; set; } = new();

    public DescriptionSet<Description> Researches { get; set; } = new();

    public Description? Trader { get; set; }

    public DescriptionSet<Description> Effects { get; set; } = new();

    public DescriptionSet<Description> Tomes { get; set; } = new();

    public DescriptionSet<Description> Tasks { get; set; } = new();

    public DescriptionSet<Description> BuilderCollections { get; set; } = new();

    public DescriptionSet<Description> Grades { get; set; } = new();

    public DescriptionSet<Description> BuilderFoundaments { get; set; } = new();

    public DescriptionSet<Description> BuilderWalls { get; set; } = new();

    public DescriptionSet<Description> BuilderFurnitures { get; set; } = new();

    public DescriptionSet<Description> Workbenches { get; set; } = new();

    public DescriptionSet<Description> WorkbenchRecipes { get; set; } = new();

    public DescriptionSet<Description> WorkbenchSkipTimers { get; set; } = new();

    public DescriptionSet<Description> Behaviours { get; set; } = new();

    public List<string> Names { get; set; } = [];

    /// <summary>The reference tree that was loaded.</summary>
    public Dictionary<string, object?> Repositories => _repositories;

    /// <summary>
    /// The registry being loaded on this thread while its records are built, else the bound one:
    /// records that name records of earlier sections look them up here.
    /// </summary>
    public static References Current => _loading ?? Foundation.QoInjector.Require<References>();

    [ThreadStatic]
    private static References? _loading;

    public void Load(Dictionary<string, object?> tree)
    {
        var previous = _loading;
        _loading = this;
        try
        {
            _repositories = tree;
            LoadNames();
            CreateReference();
        }
        finally
        {
            _loading = previous;
        }
    }

    /// <summary>One name per line feed; a carriage return stays part of its name.</summary>
    public void LoadNames() => Names.AddRange(_loadText("names").Split('\n'));
}
