using Vesk.Engine.Ui;
using Vesk.Models.Characters;

namespace Vesk.Play.Stage;

/// <summary>A scene's interface root as dialogs and HUD parts reach it.</summary>
public interface IUIController
{
    Canvas? MainCanvas { get; }

    void EnableUi(bool state);

    /// <summary>A notice in the strip above the player; a limited one is dropped while another limited one is fresh.</summary>
    void FollowNotify(string text, NotifyHudType type, bool isLimited);
}
