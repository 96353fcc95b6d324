using Vesk.Engine.Scenes;
using Vesk.Foundation;

namespace Vesk.Play.Hud;

/// <summary>What the raven notice needs of the base builder: build mode, its changes, and the raven cage's anchor.</summary>
public interface IRavenCageSource
{
    bool BuilderMode { get; }

    QoSignal ChangedSignal { get; }

    /// <summary>The anchor of the first placed raven cage, or none.</summary>
    Transform? GetRavenCageAnchor();
}
