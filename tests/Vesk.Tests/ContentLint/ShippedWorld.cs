using Vesk.Content;
using Vesk.Models.Chests;
using Vesk.Tests.World;
using Vesk.World.Map;

namespace Vesk.Tests.ContentLint;

/// <summary>The world set-up of the world tests over the shipped data read as the game reads it, with a new game started.</summary>
internal sealed class ShippedWorld : WorldTestWorld
{
    public ShippedWorld(Action<Dictionary<string, object?>> readTree)
        : base(readTree)
    {
        NewGame();

        // The day clock comes with the world's time keywords; the night stash only needs an hour to read.
        Vesk.Foundation.QoInjector.Bind<IDayClock>(new NoonClock());
    }

    public References References => Refs;

    public MapModel MapModel => Map;

    public IReadOnlyList<string> Messages => Logged;

    private sealed class NoonClock : IDayClock
    {
        public double DaytimeHour => 12;

        public double TsNow => Start;
    }
}
