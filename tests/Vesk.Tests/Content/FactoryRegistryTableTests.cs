/*
 * Compares the filled game registry with a handwritten table of base type, key, class and owner.
 * One test goes from the registry to the table and checks the classes; the other goes from the
 * table to the registry and checks presence by owner. Both are needed, since each is blind to what
 * the other side lacks. The table is built once, by BuildTable, and is only read afterwards.
 */
using Vesk.App;
using Vesk.Content.Factories;
using Vesk.Scenes;

namespace Vesk.Tests.Content;

/// <summary>
/// The whole table of keys the game's registry must hold, against what is registered today. Rows
/// whose classes come with later models are named with their owner; they must not be registered
/// by anything else in the meantime, and every registered key must be in the table.
/// </summary>
public class FactoryRegistryTableTests
{
    /// <summary>
    /// The owner labels are constants because the second test matches them in patterns, which
    /// accept only constant values. A new label must also be added to both patterns there, or its
    /// rows count as not yet due.
    /// </summary>
    private const string Content = "content";
    private const string Characters = "characters and items";
    private const string Models = "characters and items, part 1";
    private const string Progression = "characters and items, part 2";
    private const string World = "world map and locations";
    private const string PlayCharacters = "location play, characters";
    private const string Building = "base building";
    /// <summary>
    /// The only owner named in neither pattern of the second test, so its rows must stay
    /// unregistered until it is added to both.
    /// </summary>
    private const string Dialogs = "dialogs";
    private const string App = "the application layer's keywords";
    private const string View = "the application view's keywords";

    /// <summary>
    /// Filled when the class is first used, so an exception in BuildTable would fail every test
    /// here and not just one.
    /// </summary>
    private static readonly (string Base, string Key, string Class, string Owner)[] _table = BuildTable();

    [Fact]
    public void Every_registered_key_is_in_the_table_with_its_class()
    {
        var registry = GameFactories.CreateFilled();
        foreach (var baseType in registry.BaseTypes)
        {
            foreach (var key in registry.KeysOf(baseType))
            {
                var concrete = registry.DeduceType(baseType, key);
                // Types are compared by their short names, without namespace, and the owner plays
                // no part. A key registered to another class than its row names fails here.
                Assert.Contains((baseType.Name, key, concrete.Name), _table.Select(row => (row.Base, row.Key, row.Class)));
            }
        }
    }

    [Fact]
    public void Every_row_of_the_table_is_registered_or_waits_for_its_owner()
    {
        var registry = GameFactories.CreateFilled();
        // Holds only base name and key. A wrong class is not noticed in this test but in the one
        // above.
        var registered = registry.BaseTypes
            .SelectMany(baseType => registry.KeysOf(baseType).Select(key => (baseType.Name, key)))
            .ToHashSet();

        // The pattern's alternatives bind tighter than the && after them, so this reads as: the
        // owner is one of those listed, and the pair is not registered.
        var missing = _table.Where(row => row.Owner is Content or Models or Progression or App or View or World or Building or PlayCharacters && !registered.Contains((row.Base, row.Key))).ToList();
        Assert.Empty(missing);

        // The mirror of the list above: the same owners, negated. The two patterns must name the
        // same owners, or a row could be demanded and forbidden at once, or escape both checks.
        var early = _table.Where(row => row.Owner is not (Content or Models or Progression or World or App or View or Building or PlayCharacters) && registered.Contains((row.Base, row.Key))).ToList();
        Assert.Empty(early);

        // Guards the table itself against a lost or added row. Aliases count separately, so "less"
        // and "<" make two of the 79; adding a script keyword means raising this number.
        Assert.Equal(79, _table.Count(row => row.Base == "ScriptNode"));
        // A pair listed twice with different classes would let the first test accept either class,
        // so each base and key may appear once.
        Assert.Equal(_table.Length, _table.Select(row => (row.Base, row.Key)).Distinct().Count());
    }

    private static (string, string, string, string)[] BuildTable()
    {
        var rows = new List<(string, string, string, string)>();
        // The pairs alternate key and class name, and each two become one row. An odd number of
        // strings would run past the end of the array and throw. The owner comes second here but
        // last in the row.
        void Add(string baseType, string owner, params string[] pairs)
        {
            for (var i = 0; i < pairs.Length; i += 2)
            {
                rows.Add((baseType, pairs[i], pairs[i + 1], owner));
            }
        }

        Add("IActivityView", PlayCharacters, "idle", "IdleActivityView", "move", "MoveActivityView", "move_path", "MovePathActivityView");
        // Class names do not always follow from their keys: "unlock_loot" stands for
        // UnlockChestActivityView, so each pair is spelled out.
        Add("IActivityView", PlayCharacters, "gathering", "GatheringActivityView", "unlock_loot", "UnlockChestActivityView", "simple_attack", "AttackActivityView",
            "follow", "FollowActivityView", "puke", "PukeActivityView", "startle", "StartleActivityView", "destroy_wall", "DestroyWallActivityView");
        Add("Resource", Models, "limited", "LimitedResource", "double", "DoubleResource", "int", "IntResource",
            "consumable", "ConsumableResource", "recovery", "RecoveryResource", "experience", "ExperienceResource",
            "expiring", "ExpiringResource", "timestamp", "TimestampResource");
        Add("Effect", Models, "digest", "DigestEffect", "mandrake", "MandrakeEffect");
        Add("InventoryCell", Models, "simple", "SimpleInventoryCell", "equip", "EquipInventoryCell", "item", "ItemInventoryCell",
            "tag", "TagInventoryCell", "output", "OutputInventoryCell");
        Add("IToolFinder", Models, "default", "DefaultToolFinder", "tag", "TagToolFinder");
        // "food" and "resource" both map to ItemDescription itself, so a key need not have a class
        // of its own.
        Add("ItemDescription", Models, "furniture", "FurnitureItemDescription", "equip", "EquipItemDescription",
            "weapon", "WeaponItemDescription", "tool", "ToolItemDescription", "food", "ItemDescription",
            "resource", "ItemDescription", "bomb", "BombItemDescription");
        Add("IEquipBehaviour", Models, "null", "NullEquipBehaviour", "backpack", "BackpackEquipBehaviour", "durability", "DurabilityEquipBehaviour");
        foreach (var (baseType, suffix) in new[]
        {
            ("FurnitureBuildingDescription", "FurnitureBuildingDescription"),
            ("IBuildingFurnitureLocationDescription", "BuildingFurnitureLocationDescription"),
            ("IFurnitureInitializer", "FurnitureInitializer"),
            ("FurnitureBuilding", "FurnitureBuilding"),
        })
        {
            // The two interfaces belong to another owner than the two classes, although all four
            // share the same keys.
            var owner = baseType is "IBuildingFurnitureLocationDescription" or "IFurnitureInitializer" ? World : Building;
            Add(baseType, owner, "container", "Container" + suffix, "decoration", "Decoration" + suffix, "workbench", "Workbench" + suffix,
                "collection", "Collection" + suffix, "spawn_point", "SpawnPoint" + suffix);
        }

        // Here "regular" names the base class itself, while the Workbench rows below give the same
        // key a class of its own.
        Add("WorkbenchDescription", Building, "regular", "WorkbenchDescription", "fuel", "FuelWorkbenchDescription");
        Add("IWeaponAttackActivity", Progression, "simple", "SimpleWeaponAttackActivity");
        // Four keys lead to one class; each still needs its own row, because the first test looks
        // up every registered key.
        Add("WeaponAttackActionDescription", Models, "follow_attack", "SimpleWeaponAttackActionDescription",
            "simple", "SimpleWeaponAttackActionDescription", "radius", "SimpleWeaponAttackActionDescription", "cone", "SimpleWeaponAttackActionDescription");
        Add("Workbench", Building, "regular", "RegularWorkbench", "fuel", "FuelWorkbench");
        Add("IFoundamentChecker", Building, "empty", "NoFoundamentChecker", "min", "MinFoundamentChecker", "any", "AnyFoundamentChecker");
        Add("IWorkbenchSkipTimerDescription", Building, "default", "WorkbenchSkipTimerDescription", "table", "TableWorkbenchSkipTimerDescription");
        // These three rows belong to the owner missing from the second test's patterns, so
        // registering any of them makes that test fail.
        Add("IStackController", Dialogs, "limited", "LimitedStackController", "durability", "DurabilityStackController",
            "use_durability", "DurabilityStackController");
        Add("MapEventDescription", World, "simple", "SimpleMapEventDescription", "energy_easy", "EasyEnergyMapEventDescription",
            "energy_hard", "HardEnergyMapEventDescription");
        Add("PriceEntry", Content, "stack", "StackPriceEntry", "resource", "ResourcePriceEntry");

        // The comparison words and their symbols are aliases of one class, such as "more" and ">".
        // "<=" has no word beside it. The script rows are spread over many calls because one call
        // takes one owner; their order has no effect.
        Add("ScriptNode", Content, "debug", "DebugScriptNode", "external", "ExternalScriptNode", "or", "OrScriptNode",
            "and", "AndScriptNode", "not", "NotScriptNode", "sum", "SumScriptNode", "mul", "MulScriptNode", "max", "MaxScriptNode",
            "min", "MinScriptNode", "repeat", "RepeatScriptNode", "less", "LessScriptNode", "<", "LessScriptNode",
            "more", "MoreScriptNode", ">", "MoreScriptNode", "least", "LeastScriptNode", ">=", "LeastScriptNode",
            "<=", "LeqScriptNode", "equals", "EqualsScriptNode", "=", "EqualsScriptNode", "range", "RangeScriptNode",
            "empty", "EmptyScriptNode", "condition", "ConditionScriptNode", "composite", "CompositeScriptNode",
            "weight", "WeightScriptNode", "probability", "ProbabilityScriptNode");
        // "inc_resource", "resource.inc" and "resource.add" are three spellings of one class, and
        // setting a resource has two.
        Add("ScriptNode", Models, "tag", "TagScriptNode", "level", "LevelScriptNode", "add_experience", "AddExperienceScriptNode",
            "resource", "ResourceScriptNode", "set_resource", "SetResourceScriptNode", "resource.set", "SetResourceScriptNode",
            "inc_resource", "IncResourceScriptNode", "resource.inc", "IncResourceScriptNode", "resource.add", "IncResourceScriptNode");
        Add("ICharacterActivity", Progression, "startle", "StartleActivity");
        // "simple" is also a key of other base types, such as InventoryCell. That is no clash,
        // since uniqueness is checked on base and key together.
        Add("ChestModel", Progression, "simple", "ChestModel", "nightstash", "NightStashChestModel");
        Add("ScriptNode", Progression, "put_inbox", "PutInboxScriptNode", "inbox.add", "PutInboxScriptNode");
        // "follow" appears under IActivityView as well, with a different class; the base type
        // keeps the two apart.
        Add("ScriptNode", World, "cone_detector", "ConeDetector", "distance_detector", "DistanceDetector",
            "attack_range_detector", "AttackRangeDetector", "switch_state", "SwitchStateBehaviourNode", "attack", "AttackBehaviourNode",
            "follow", "FollowBehaviourNode", "runaway", "RunAwayBehaviourNode");
        Add("ScriptNode", App, "spawn", "SpawnScriptNode");
        Add("ScriptNode", World, "alive_count", "AliveCountScriptNode");
        // Both spellings of adding and removing a stack are listed, the same four that the content
        // lint checks for existing stacks.
        Add("ScriptNode", Models, "add_stack", "AddStackScriptNode", "stack.add", "AddStackScriptNode",
            "remove_stack", "RemoveStackScriptNode", "stack.remove", "RemoveStackScriptNode", "add_effect", "AddEffectScriptNode");
        Add("ScriptNode", Models, "speech", "SpeechScriptNode");
        Add("ScriptNode", App, "daytime", "DayTimeScriptNode");
        Add("ScriptNode", Progression, "trader.roll_recipe", "TraderRollRecipeScriptNode", "trader.clear_recipe", "TraderClearRecipeScriptNode",
            "trader.has_recipe", "TraderHasRecipeScriptNode");
        Add("ScriptNode", App, "show_dialog", "ShowDialogScriptNode", "dialog.show", "ShowDialogScriptNode");
        // The "debug." prefix is part of the key and must match the registered text exactly.
        Add("ScriptNode", Progression, "tome.read", "TomeReadPageScriptNode", "task.advance", "TaskAdvanceScriptNode",
            "task.activate", "TaskActivateScriptNode", "debug.task.fulfill", "TaskFulfillScriptNode", "task.status", "TaskStatusScriptNode",
            "task.give", "TaskGiveScriptNode");
        Add("ScriptNode", Content, "arg.set", "ArgSetScriptNode", "arg", "ArgScriptNode");
        Add("ScriptNode", Models, "inventory.can_add", "InventoryCanAddScriptNode", "inventory.equip", "EquipScriptNode");
        Add("ScriptNode", App, "time.now", "TimeNowScriptNode", "time.hour", "TimeHourScriptNode", "time.shift", "TimeShiftScriptNode");
        Add("ScriptNode", World, "leave_location", "LeaveScriptNode");
        Add("ScriptNode", App, "event.isactive", "EventIsActiveScriptNode", "event.trigger", "EventTriggerScriptNode");
        Add("ScriptNode", Models, "player.inside_spot", "IsPlayerInsideSpotScriptNode", "player.inside_home", "IsPlayerInsideHomeScriptNode");
        // The only row of this owner, so its label in the second test's patterns decides about
        // this keyword alone.
        Add("ScriptNode", View, "player.has_torch", "PlayerHasTorchScriptNode");
        Add("ScriptNode", Models, "inventory.count", "InventoryCountScriptNode", "inventory.count_free", "InventoryCountFreeScriptNode");
        Add("ScriptNode", World, "activity", "ActivityScriptNode");
        return rows.ToArray();
    }
}
