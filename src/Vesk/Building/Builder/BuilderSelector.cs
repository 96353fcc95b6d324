using Vesk.Location.Building;

namespace Vesk.Building.Builder;

/// <summary>What a screen point selects: the kind hit (None for the ground), the cell itself when usable, and the nearest free cell.</summary>
public sealed record BuilderSelector(StructureType Type, BuilderCellCoords? DirectCoords, BuilderCellCoords? FreeCoords);
