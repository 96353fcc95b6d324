/*
 * Chooses how a camera clears its target; SolidColor is the default value.
 */
namespace Vesk.Engine.Rendering;

public enum CameraClearFlags
{
    SolidColor,
    Depth,
    Nothing,
}
