namespace Vesk.App.Flow;

/// <summary>A module of the application that the start-up initialises.</summary>
public interface QoAppModule
{
    void Init();
}
