/*
 * Announces tool, weapon and blood effects through EffectPlayed, giving an effect name and
 * transforms instead of playing anything itself.
 */
using Vesk.Engine.Scenes;
using Vesk.Play.Characters;

namespace Vesk.Play.Animation;

public sealed partial class CharacterAnimatorController
{
    /// <summary>Raised with the effect's name and where it plays; the scene's effects listen.</summary>
    public event Action<string, Transform?, Transform?>? EffectPlayed;

    /// <summary>
    /// Silent when no tool model is held, as in gathering by hand.
    /// </summary>
    public void PlayToolSfx()
    {
        if (_toolController?.ToolContainer != null)
        {
            EffectPlayed?.Invoke("tool_work", CharacterContainer?.HitTransfrom, null);
        }
    }

    /// <summary>
    /// A blank shot, an empty hand or a target without a hit point raises nothing, not even the
    /// attack effect. Blood comes last and needs both the weapon's flag and the target's own
    /// BloodSfx.
    /// </summary>
    public void PlayWeaponSfx(CharacterController? target, bool blankShot)
    {
        var weapon = _weaponController?.WeaponContainer;
        var targetHit = target?.CharacterContainer.HitTransfrom;
        if (weapon == null || blankShot || targetHit == null)
        {
            return;
        }

        var own = CharacterContainer?.HitTransfrom;
        EffectPlayed?.Invoke("weapon_attack", own, null);
        EffectPlayed?.Invoke("weapon_hit", own, targetHit);
        if (weapon.UseTargetBloodSfx && target!.CharacterContainer.BloodSfx != null)
        {
            EffectPlayed?.Invoke("blood", own, targetHit);
        }
    }

    public void BreakTool(Transform parent)
    {
        if (_toolController?.ToolContainer?.ToolBreakSfx is { } pieces)
        {
            // The new object takes the pieces' place in the world but hangs under the given
            // parent, so it does not follow the hand.
            var copy = new SceneObject(pieces.Name + " pieces", parent);
            copy.Transform.SetPositionAndRotation(pieces.Transform.Position, pieces.Transform.Rotation);
            EffectPlayed?.Invoke("tool_break", copy.Transform, null);
        }

        MarkDirty();
    }

    // Receivers of the attack clips' trail events: the game's bodies show no trails.
    private void TrailOn()
    {
    }

    private void TrailOff(float fadeTime)
    {
        _ = fadeTime;
    }
}
