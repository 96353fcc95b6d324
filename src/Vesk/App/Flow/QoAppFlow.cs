namespace Vesk.App.Flow;

/// <summary>Marker of one of the application's three modules, bound in the injector beside its class.</summary>
public interface QoAppFlow : QoAppModule
{
}
