using Vesk.Content.Factories;
using Vesk.Content.Scripts;
using Vesk.Models.Activities;
using Vesk.Models.Chests;

namespace Vesk.Models.Progression;

/// <summary>
/// The factory keys of the action queue, the player's progression and the location's chests: the
/// attack and scripted activities, the chest kinds, and the task, tome, trader and inbox keywords.
/// </summary>
public static class ProgressionFactories
{
    public static void Register(FactoryBuilder builder)
    {
        builder.AddVariant<IWeaponAttackActivity, SimpleWeaponAttackActivity>("simple");
        builder.AddVariant<ICharacterActivity, StartleActivity>(StartleActivity.Key);

        builder.AddVariant<ChestModel, ChestModel>("simple");
        builder.AddVariant<ChestModel, NightStashChestModel>("nightstash");

        builder.AddVariant<ScriptNode, TaskActivateScriptNode>("task.activate");
        builder.AddVariant<ScriptNode, TaskAdvanceScriptNode>("task.advance");
        builder.AddVariant<ScriptNode, TaskGiveScriptNode>("task.give");
        builder.AddVariant<ScriptNode, TaskStatusScriptNode>("task.status");

        // Parses in every build, so reference data holding it still loads; it only acts in development builds.
        builder.AddVariant<ScriptNode, TaskFulfillScriptNode>("debug.task.fulfill");

        builder.AddVariant<ScriptNode, TraderRollRecipeScriptNode>("trader.roll_recipe");
        builder.AddVariant<ScriptNode, TraderClearRecipeScriptNode>("trader.clear_recipe");
        builder.AddVariant<ScriptNode, TraderHasRecipeScriptNode>("trader.has_recipe");
        builder.AddVariant<ScriptNode, TomeReadPageScriptNode>("tome.read");
        builder.AddVariant<ScriptNode, PutInboxScriptNode>("inbox.add");
        builder.AddVariant<ScriptNode, PutInboxScriptNode>("put_inbox");
    }
}
