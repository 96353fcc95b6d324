using Vesk.Foundation;

namespace Vesk.Play.Stage;

/// <summary>The location scene's interface selections: play or build mode, and home or any other location. Both start empty.</summary>
public sealed class BattleUiModelView
{
    public Selection<UiState> UiSelection { get; } = new();

    public Selection<LocationState> LocationSelection { get; } = new();
}
