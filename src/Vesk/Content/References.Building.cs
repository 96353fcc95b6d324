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
    public void CreateReference()
    {
        SceneViews = CreateDescriptions<Description>(GetNode("scene_views"));
        AudioViews = CreateDescriptions<Description>(GetNode("audio_views"));
        InventoryStackViews = CreateInjectedDescriptions<Description, Vesk.Models.Inventories.InventoryStackView>(GetNode("inventory_stack_views"));
        InventoryViews = CreateInjectedDescriptions<Description, Vesk.Models.Inventories.InventoryView>(GetNode("inventories_view"));
        GradesViews = CreateInjectedDescriptions<Description, Vesk.Building.StructureView>(GetNode("grade_views"));
        FurnitureViews = CreateInjectedDescriptions<Description, Vesk.Building.StructureView>(GetNode("furniture_views"));
        DeathAnimationViews = CreateInjectedDescriptions<Description, Vesk.World.DeathAnimationView>(GetNode("death_animation_views"));

        Levels = CreateInjectedDescriptions<Description, Vesk.Models.Resources.ExperienceLevelDescription>(GetNode("levels"));
        Weapons = CreateInjectedDescriptions<Description, Vesk.Models.Equipment.WeaponDescription>(GetNode("weapons"));
        Tools = CreateInjectedDescriptions<Description, Vesk.Models.Equipment.ToolDescription>(GetNode("tools"));
        Items = Vesk.Models.ModelDescriptions.CreateItems(this, GetNode("items"));
        Tomes = CreateInjectedDescriptions<Description, Vesk.Models.Progression.TomeDescription>(GetNode("tomes"));
        Tasks = CreateInjectedDescriptions<Description, Vesk.Models.Progression.TaskDescription>(GetNode("tasks"));
        Effects = CreateInjectedDescriptions<Description, Vesk.Models.Effects.EffectDescription>(GetNode("effects"));
        Locations = CreateInjectedDescriptions<Description, Vesk.World.Locations.LocationDescription>(GetNode("locations"));
        Maps = CreateInjectedDescriptions<Description, Vesk.World.Map.MapDescription>(GetNode("maps"));
        Avatars = Vesk.Models.ModelDescriptions.CreateAvatars(this, GetNode("avatars"));
        Researches = CreateInjectedDescriptions<Description, Vesk.Models.Progression.ResearchDescription>(GetNode("researches"));
        Behaviours = CreateInjectedDescriptions<Description, Vesk.World.Behaviours.BehaviourDescription>(GetNode("behaviours"));
        Chests = CreateInjectedDescriptions<Description, Vesk.Models.Chests.ChestDescription>(GetNode("chests"));
        Decors = CreateInjectedDescriptions<Description, Vesk.Models.Chests.DecorViewDescription>(GetNode("decors"));
        Mines = CreateInjectedDescriptions<Description, Vesk.Models.Nodes.MineDescription>(GetNode("mines"));
        Spots = CreateInjectedDescriptions<Description, Vesk.Models.Progression.SpotDescription>(GetNode("spots"));
        Characters = CreateInjectedDescriptions<Description, Vesk.Models.Characters.CharacterDescription>(GetNode("characters"));
        Tips = CreateInjectedDescriptions<Description, Vesk.Models.Characters.TipDescription>(GetNode("tips"));
        BankItems = CreateDescriptions<Description>(GetNode("bank"));

        Trader = new Vesk.Models.Progression.TraderDescription(GetNode("trader"));

        Grades = CreateInjectedDescriptions<Description, Vesk.Building.GradeDescription>(GetNode("builder_grades"));
        BuilderFoundaments = CreateInjectedDescriptions<Description, Vesk.Building.GradeableBuildingDescription>(GetNode("builder_foundaments"));
        BuilderWalls = CreateInjectedDescriptions<Description, Vesk.Building.GradeableBuildingDescription>(GetNode("builder_walls"));
        BuilderFurnitures = CreateTypedDescriptions<Description, Vesk.Building.FurnitureBuildingDescription>(GetNode("builder_furnitures"));
        BuilderCollections = CreateInjectedDescriptions<Description, Vesk.Building.BuildingCollectionDescription>(GetNode("builder_collections"));
        Workbenches = CreateTypedDescriptions<Description, Vesk.Building.WorkbenchDescription>(GetNode("workbenches"));
        WorkbenchSkipTimers = CreateTypedDescriptions<Description, Vesk.Building.IWorkbenchSkipTimerDescription>(GetNode("workbench_skip_timers"));
        WorkbenchRecipes = CreateInjectedDescriptions<Description, Vesk.Building.WorkbenchRecipeDescription>(GetNode("workbench_recipes"));

        LoadScripts();
        LoadActions();
    }

    /// <summary>A root section as a node: a missing one fails, a null one gives nothing.</summary>
    public Dictionary<string, object?>? GetNode(string key) => _repositories.GetNode(key);

    public static DescriptionSet<T> CreateDescriptions<T>(Dictionary<string, object?>? node)
        where T : class => Fill(new DescriptionSet<T>(), Description.BuildDictionaryDescription<T>(Walkable(node)));

    public static DescriptionSet<T> CreateTypedDescriptions<T>(Dictionary<string, object?>? node)
        where T : class => Fill(new DescriptionSet<T>(), Description.BuildTypedDictionaryDescription<T>(Walkable(node)));

    /// <summary>Records built by the class registered for <typeparamref name="TBase"/> under each entry's "type".</summary>
    public static DescriptionSet<TOut> CreateTypedDescriptions<TOut, TBase>(Dictionary<string, object?>? node)
        where TOut : class
        where TBase : class =>
        Fill(new DescriptionSet<TOut>(), Description.BuildTypedDictionaryDescription<TBase>(Walkable(node)).ToDictionary(
            pair => pair.Key, pair => pair.Value as TOut ?? throw new InvalidCastException($"'{pair.Key}' is not a {typeof(TOut).Name}"), StringComparer.Ordinal));

    public static DescriptionSet<TOut> CreateInjectedDescriptions<TOut, TImplementation>(Dictionary<string, object?>? node)
        where TImplementation : class, TOut
        where TOut : class =>
        Fill(new DescriptionSet<TOut>(), Description.BuildInjectedDictionaryDescription<TImplementation, TOut>(Walkable(node)));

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
                Scripts[name] = ScriptNode.Build(value, ScriptNode.False);
            }
            catch (Exception e)
            {
                Log.Error($"Script '{name}' parse failed: {e.Message}");
            }
        }
    }

    private void LoadActions()
    {
        var actions = GetNode("actions") ?? throw NullSection("actions");
        foreach (var name in actions.Keys)
        {
            Actions[name] = new ScriptedAction(actions.GetNode(name) ?? throw NullSection("actions/" + name));
        }
    }

    private static Dictionary<string, object?> Walkable(Dictionary<string, object?>? node) =>
        node ?? throw new InvalidOperationException("A reference section is null");

    private static InvalidOperationException NullSection(string key) => new($"Reference section '{key}' is null");

    private static DescriptionSet<T> Fill<T>(DescriptionSet<T> set, Dictionary<string, T> built)
    {
        foreach (var (id, record) in built)
        {
            set[id] = record;
        }

        return set;
    }
}
