using Vesk.App.Flow.Scripts;
using Vesk.Content.Factories;
using Vesk.Content.Scripts;

namespace Vesk.App.Flow;

/// <summary>The keys of the application layer's classes: the script keywords of the clocks, the map's events, the dialogs and spawning.</summary>
public static class AppFactories
{
    public static void Register(FactoryBuilder builder)
    {
        builder.AddVariant<ScriptNode, DayTimeScriptNode>("daytime");
        builder.AddVariant<ScriptNode, TimeNowScriptNode>("time.now");
        builder.AddVariant<ScriptNode, TimeHourScriptNode>("time.hour");
        builder.AddVariant<ScriptNode, TimeShiftScriptNode>("time.shift");
        builder.AddVariant<ScriptNode, SpawnScriptNode>("spawn");
        builder.AddVariant<ScriptNode, ShowDialogScriptNode>("show_dialog");
        builder.AddVariant<ScriptNode, ShowDialogScriptNode>("dialog.show");
        builder.AddVariant<ScriptNode, EventIsActiveScriptNode>("event.isactive");
        builder.AddVariant<ScriptNode, EventTriggerScriptNode>("event.trigger");
    }
}
