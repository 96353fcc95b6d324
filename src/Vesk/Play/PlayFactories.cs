using Vesk.Content.Factories;
using Vesk.Models.Activities;
using Vesk.Play.Activities;

namespace Vesk.Play;

/// <summary>The activity views of the location scene's characters, by the activity's type key.</summary>
public static class PlayFactories
{
    public static void Register(FactoryBuilder factory)
    {
        factory.AddVariant<IActivityView, IdleActivityView>(IdleAction.Key);
        factory.AddVariant<IActivityView, MoveActivityView>(MoveAction.Key);
        factory.AddVariant<IActivityView, MovePathActivityView>(MovePathAction.Key);
    }
}
