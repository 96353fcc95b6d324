namespace Vesk.App.Flow;

/// <summary>A game server running in the game's own process; disposing it stops it.</summary>
public interface IEmbeddedServer : IDisposable
{
    /// <summary>The status servers' base address, for example "http://127.0.0.1:41877/stat".</summary>
    string StatusServerUrl { get; }
}
