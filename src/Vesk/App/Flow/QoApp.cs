namespace Vesk.App.Flow;

/// <summary>Marker of the application object.</summary>
public interface QoApp
{
}
