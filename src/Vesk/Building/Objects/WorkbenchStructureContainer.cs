using Vesk.Engine.Rendering;

namespace Vesk.Building.Objects;

/// <summary>A workbench piece's parts: the light and the effects shown while it works.</summary>
public class WorkbenchStructureContainer : BuilderStructureContainer
{
    public Light? WorkLight { get; set; }

    public List<ParticleSystem> WorkEffects { get; } = [];
}
