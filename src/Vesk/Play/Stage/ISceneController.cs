using Vesk.Models.Characters;
using Vesk.Play.Bodies;

namespace Vesk.Play.Stage;

/// <summary>What dialogs and HUD parts reach of the current scene.</summary>
public interface ISceneController
{
    IUIController? UiController { get; }

    CharacterModelView? CharacterModelView { get; }

    PlayerGenerationController? PlayerGenerator { get; }
}
