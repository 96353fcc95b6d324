namespace Vesk.Play.Stage;

/// <summary>The HUD's auto-use button as build mode switches it off.</summary>
public interface IAutoUseButton
{
    void SetButtonActive(bool state);
}
