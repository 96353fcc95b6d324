namespace Vesk.Play.Stage;

/// <summary>The player's attack, interaction and sneak controls as the scene controller switches them.</summary>
public interface IPlayerControls
{
    void SetInteractable(bool state);

    /// <summary>The visit ends: nothing starts any more.</summary>
    void Dispose();
}
