/*
 * Wraps a location so that it reports the seed given to the constructor, while the wrapped
 * location answers everything else. The wrapper holds no state of its own beyond that number:
 * SetRunning and DispatchEvent act on the wrapped object itself, so two wrappers around one
 * location share its state and its ChangedSignal.
 */
using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.Models.Chests;
using Vesk.Models.Nodes;
using Vesk.Models.Resources;
using Vesk.World.Locations;
using Vesk.World.Spots;

namespace Vesk.ContentBuild;

/// <summary>A location seen with another seed: what a designer tries before writing the places down.</summary>
internal sealed class SeededLocation(ILocationModel location, int seed) : ILocationModel
{
    public LocationDescription Description => location.Description;

    public ILocationBuilder BuilderModel => location.BuilderModel;

    public CharacterCollection Characters => location.Characters;

    public ResourceCollection Stats => location.Stats;

    public ChestCollection Chests => location.Chests;

    public MineCollection Mines => location.Mines;

    public SpotCollection Spots => location.Spots;

    public int Seed => seed;

    /// <summary>
    /// A trial seed replaces Seed alone; this one stays as the wrapped location has it.
    /// </summary>
    public int SecondarySeed => location.SecondarySeed;

    public string Id => location.Id;

    public QoSignal ChangedSignal => location.ChangedSignal;

    public T Get<T>(string key) => location.Get<T>(key);

    public bool HasTag(string tag) => location.HasTag(tag);

    public bool CanLeaveByBorder() => location.CanLeaveByBorder();

    public void SetRunning(bool isRunning) => location.SetRunning(isRunning);

    public void DispatchEvent(string eventName) => location.DispatchEvent(eventName);
}
