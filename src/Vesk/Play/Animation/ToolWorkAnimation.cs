/*
 * Picks a tool's work animation; ToolContainer starts out with Hatchet.
 */
namespace Vesk.Play.Animation;

public enum ToolWorkAnimation
{
    Hatchet = 0,
    Pickaxe = 1,
}
