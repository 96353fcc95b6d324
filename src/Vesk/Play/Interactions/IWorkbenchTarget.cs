using Vesk.Location.Targets;

namespace Vesk.Play.Interactions;

/// <summary>A placed workbench, as the "workbench" interaction opens its conversion page; base building's objects implement it.</summary>
public interface IWorkbenchTarget : IUseTargetController
{
    /// <summary>The workbench model the conversion page works on; none before the piece is set up.</summary>
    object? Workbench { get; }
}
