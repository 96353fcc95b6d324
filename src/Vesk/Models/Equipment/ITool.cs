using Vesk.Foundation;

namespace Vesk.Models.Equipment;

/// <summary>What gathering uses up: bare hands or a carried or worn tool item.</summary>
public interface ITool
{
    ToolDescription? Description { get; }

    bool IsBroken { get; }

    void Use(IEntity entity);
}
