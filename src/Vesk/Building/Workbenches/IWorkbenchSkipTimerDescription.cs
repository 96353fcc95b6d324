namespace Vesk.Building;

/// <summary>How the price of finishing a product at once follows from the seconds it still needs.</summary>
public interface IWorkbenchSkipTimerDescription
{
    /// <summary>The player resource the skip is paid with.</summary>
    string Resource { get; }

    double Generate(double from);
}
