using Vesk.Foundation;

namespace Vesk.App.Data;

/// <summary>What the server client needs of the game state it loads and saves; the game core implements it.</summary>
public interface IStorageGameState
{
    int PlayerLevel { get; }

    IGrantCollection? Grants { get; }

    /// <summary>Emitted when the game state changed in a way that marks the document dirty.</summary>
    QoSignal DataChangedSignal { get; }

    /// <summary>Binds the game state to the loaded document.</summary>
    void Load(VeskFileStorage storage);

    /// <summary>Lets go of the bound document, so another can be bound in its place.</summary>
    void Unload();
}
