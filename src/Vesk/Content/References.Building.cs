/*
 * Fills the registry from the tree that Load has just stored in _repositories. CreateReference
 * reads section after section, either through the factory's section readers or as plain
 * descriptions, and assigns each set at once. Named scripts and actions come last. Load makes this
 * registry References.Current for the duration, so records under construction can look up sets
 * that are already assigned. Apart from a named script that does not build, which is logged, a
 * failure leaves CreateReference and ends the load.
 */
using Vesk.Content.Actions;
using Vesk.Content.Descriptions;
using Vesk.Content.Factories;
using Vesk.Content.Raw;
using Vesk.Content.Scripts;
using Vesk.Engine.Core;

namespace Vesk.Content;

/// <summary>Turning the sections of the reference tree into the registry's sets, in the fixed order.</summary>
public sealed partial class References
{
    /// <summary>
    /// The order of the assignments matters: a record that looks up a later section through
    /// References.Current finds the set held before this load, which is empty on a new registry.
    /// Move a section only after checking what its records look up while being built.
    /// </summary>
    public void CreateReference()
    {
        var sections = FactoryManager.Factory.Sections;
        // The one name selects both the section's reader and its node in the tree, so the two
        // cannot drift apart.
        DescriptionSet<Description> Read(string section) => sections.Read(this, section, GetNode(section));

        SceneViews = CreateDescriptions<Description>(GetNode("scene_views"));
        AudioViews = CreateDescriptions<Description>(GetNode("audio_views"));
        InventoryStackViews = Read("inventory_stack_views");
        InventoryViews = Read("inventories_view");
        GradesViews = Read("grade_views");
        FurnitureViews = Read("furniture_views");
        DeathAnimationViews = Read("death_animation_views");

        Levels = Read("levels");
        Weapons = Read("weapons");
        Tools = Read("tools");
        Items = Read("items");
        Tomes = Read("tomes");
        Tasks = Read("tasks");
        Effects = Read("effects");
        Locations = Read("locations");
        Maps = Read("maps");
        Avatars = Read("avatars");
        Researches = Read("researches");
        Behaviours = Read("behaviours");
        Chests = Read("chests");
        Decors = Read("decors");
        Mines = Read("mines");
        Spots = Read("spots");
        Characters = Read("characters");
        Tips = Read("tips");
        BankItems = CreateDescriptions<Description>(GetNode("bank"));

        // The trader is one record, not a set keyed by id.
        Trader = sections.ReadSingle("trader", GetNode("trader"));

        Grades = Read("builder_grades");
        BuilderFoundaments = Read("builder_foundaments");
        BuilderWalls = Read("builder_walls");
        // Where no reader is present for the section, its records become plain descriptions. The
        // key must exist in the tree either way, since both branches call GetNode. The two
        // workbench sections below follow the same pattern.
        BuilderFurnitures = sections.Has("builder_furnitures") ? Read("builder_furnitures") : CreateDescriptions<Description>(GetNode("builder_furnitures"));
        BuilderCollections = Read("builder_collections");
        Workbenches = sections.Has("workbenches") ? Read("workbenches") : CreateDescriptions<Description>(GetNode("workbenches"));
        WorkbenchSkipTimers = sections.Has("workbench_skip_timers") ? Read("workbench_skip_timers") : CreateDescriptions<Description>(GetNode("workbench_skip_timers"));
        WorkbenchRecipes = Read("workbench_recipes");

        LoadScripts();
        LoadActions();
    }

    /// <summary>A root section as a node: a missing one fails, a null one gives nothing.</summary>
    public Dictionary<string, object?>? GetNode(string key) => _repositories.GetNode(key);

    /// <summary>
    /// The three Create methods differ only in which Description builder makes the records. Each
    /// refuses a null node through Walkable and copies the result into a new set through Fill.
    /// </summary>
    public static DescriptionSet<T> CreateDescriptions<T>(Dictionary<string, object?>? node)
        where T : class => Fill(new DescriptionSet<T>(), Description.BuildDictionaryDescription<T>(Walkable(node)));

    public static DescriptionSet<T> CreateTypedDescriptions<T>(Dictionary<string, object?>? node)
        where T : class => Fill(new DescriptionSet<T>(), Description.BuildTypedDictionaryDescription<T>(Walkable(node)));

    /// <summary>
    /// The constraint lets records be built as TImplementation while the set exposes them as TOut.
    /// </summary>
    public static DescriptionSet<TOut> CreateInjectedDescriptions<TOut, TImplementation>(Dictionary<string, object?>? node)
        where TImplementation : class, TOut
        where TOut : class =>
        Fill(new DescriptionSet<TOut>(), Description.BuildInjectedDictionaryDescription<TImplementation, TOut>(Walkable(node)));

    /// <summary>
    /// Loot tables and named scripts share the Scripts dictionary. A script with the same name as a
    /// loot table replaces it, but if that script fails to build, the loot table stays.
    /// </summary>
    private void LoadScripts()
    {
        // Loot tables first: a broken one is broken content and ends the load.
        foreach (var (name, value) in GetNode("loots") ?? throw NullSection("loots"))
        {
            Scripts[name] = ScriptNode.Build(value, ScriptNode.False);
        }

        // A named script that does not build is logged and skipped, so one bad script cannot stop the game.
        foreach (var (name, value) in GetNode("scripts") ?? throw NullSection("scripts"))
        {
            try
            {
                // The assignment happens only after Build returns, so a failed script adds no
                // entry under its name.
                Scripts[name] = ScriptNode.Build(value, ScriptNode.False);
            }
            catch (Exception e)
            {
                Log.Error($"Script '{name}' parse failed: {e.Message}");
            }
        }
    }

    /// <summary>
    /// Unlike named scripts, actions have no catch: one that is null, is not a node or does not
    /// build ends the load. The error for a null one carries its path, such as "actions/open".
    /// </summary>
    private void LoadActions()
    {
        var actions = GetNode("actions") ?? throw NullSection("actions");
        foreach (var name in actions.Keys)
        {
            Actions[name] = new ScriptedAction(actions.GetNode(name) ?? throw NullSection("actions/" + name));
        }
    }

    /// <summary>
    /// GetNode already throws for a missing section, so this catches the one that is present but
    /// null before a builder tries to walk it.
    /// </summary>
    private static Dictionary<string, object?> Walkable(Dictionary<string, object?>? node) =>
        node ?? throw new InvalidOperationException("A reference section is null");

    private static InvalidOperationException NullSection(string key) => new($"Reference section '{key}' is null");

    /// <summary>
    /// Copies the built records by id and returns the same set it was given, which lets the Create
    /// methods stay single expressions.
    /// </summary>
    private static DescriptionSet<T> Fill<T>(DescriptionSet<T> set, Dictionary<string, T> built)
    {
        foreach (var (id, record) in built)
        {
            set[id] = record;
        }

        return set;
    }
}
