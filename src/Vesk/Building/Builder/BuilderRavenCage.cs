using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.Play.Hud;

namespace Vesk.Building.Builder;

/// <summary>The base builder as the raven notice sees it: build mode, its changes and the raven cage's marker point.</summary>
public sealed class BuilderRavenCage(BuilderController builder) : IRavenCageSource
{
    private readonly BuilderController _builder = builder ?? throw new ArgumentNullException(nameof(builder));

    public bool BuilderMode => _builder.BuilderMode;

    public QoSignal ChangedSignal => _builder.ChangedSignal;

    public Transform? GetRavenCageAnchor() => _builder.GetRavenCageContainer()?.Anchor;
}
