using Vesk.World.Locations;

namespace Vesk.Building;

/// <summary>The generic base of the two kinds, keeping the typed description.</summary>
public abstract class Workbench<T> : Workbench
    where T : WorkbenchDescription
{
    protected Workbench(string id, T description, ILocationModel? location)
        : base(id, description, location)
    {
        TypedDescription = description;
    }

    public T TypedDescription { get; }
}
