namespace Vesk.App.Flow;

/// <summary>A long-lived controller that starts its work once the game runs.</summary>
public interface IRunnableController
{
    void Run();
}
