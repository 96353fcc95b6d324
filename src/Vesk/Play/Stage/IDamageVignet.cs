namespace Vesk.Play.Stage;

/// <summary>The red edge of the screen when the player is hurt.</summary>
public interface IDamageVignet
{
    /// <summary>Full strength, then it fades by itself.</summary>
    void Show();

    /// <summary>Fully opaque at once, without fading.</summary>
    void ShowInstant();
}
