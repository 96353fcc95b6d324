namespace Vesk.Play.Stage;

/// <summary>The player's attack, interaction and sneak controls as the scene controller switches them.</summary>
public interface IPlayerControls
{
    void SetInteractable(bool state);
}
