using Vesk.Engine.Scenes;

namespace Vesk.Play.Animation;

/// <summary>The parts of a tool model that the animator driver shows and aims the left hand at.</summary>
public sealed class ToolContainer : Component
{
    public Transform? LeftHand0TargetIK { get; set; }

    public Transform? LeftHand1TargetIK { get; set; }

    public SceneObject? ToolObject { get; set; }

    public ToolWorkAnimation WorkAnimation { get; set; } = ToolWorkAnimation.Hatchet;

    /// <summary>Pieces thrown when the tool breaks; copied under the location, not moved.</summary>
    public SceneObject? ToolBreakSfx { get; set; }
}
