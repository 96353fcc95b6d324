/*
 * Turns changes of the health stat into what the player sees and hears: a floating number, a
 * damage sound and, at zero or below, death. OnHealthChanged, bound by Init, calls Kill before it
 * shows the number, so a killing blow still gets one. Kill works once per character, guarded by
 * IsDead, and hands over to CallOnDead for the listeners, the agent and the map icons.
 * UpdateLootIcon is called again from the inventory handler, so a corpse's icon follows its
 * contents.
 */
using System.Globalization;
using System.Numerics;
using Vesk.Models.Characters;
using Vesk.Play.Stage;

namespace Vesk.Play.Characters;

public partial class CharacterController
{
    /// <summary>The size of the floating numbers over a character.</summary>
    public const int HpHudSize = 24;

    private void OnHealthChanged(double oldValue, double newValue)
    {
        if (newValue <= 0 && Model.LastHit is { } hit)
        {
            // The direction runs from the hit's position towards the character, which is what
            // PickDeathAnimation compares with the body's back.
            Kill(Model.Position - hit.Position, hit.WeaponId, hit.HitState, false);
        }
        else if (newValue <= 0)
        {
            // With no last hit there is no weapon id, so PickDeathAnimation returns null before it
            // looks at the direction.
            Kill(-CharacterContainer.Transfrom.Forward, null, 0, false);
        }

        // Positive for a loss, negative for a gain: 50 to 38 gives 12 and shows "12", 38 to 50
        // gives -12 and shows "12" as a heal. Losses of the player's own character use Damage,
        // those of other characters DamageSelf.
        var d = oldValue - newValue;
        if (Math.Abs(d) < float.Epsilon)
        {
            return;
        }

        var type = d > 0 ? (TargetingPlayer() ? HpHudType.Damage : HpHudType.DamageSelf) : HpHudType.Heal;
        _battleController.ShowHpHud(this, HpText(Math.Abs(d)), HpHudSize, type);
        if (d > 0 && GetRandomSound(_avatarViewDescription?.DamageSound) is { } sound)
        {
            PlaySound(sound);
        }
    }

    // The whole numbers a hit or a heal usually shows, written once: a fight writes one with every bite.
    private static readonly string[] _wholeHpTexts = Enumerable.Range(0, 1000).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToArray();

    /// <summary>
    /// Needs a non-negative amount, which the caller ensures with Math.Abs, since a negative whole
    /// number would index before the table. 12 comes from the table; 12.5 and 1000 are formatted on
    /// the spot.
    /// </summary>
    private static string HpText(double amount) =>
        amount < _wholeHpTexts.Length && amount == Math.Floor(amount) ? _wholeHpTexts[(int)amount] : amount.ToString("G", CultureInfo.InvariantCulture);

    /// <summary>Kills the character on the scene: once, with its death sound unless it was dead on arrival.</summary>
    public void Kill(Vector3 direction, string? weaponId, int lastHitState, bool isFirst)
    {
        if (IsDead)
        {
            return;
        }

        CharacterContainer.NameTransform?.SceneObject.SetActive(false);
        // Set before CallOnDead, so OnDead listeners already see a dead character and a nested
        // Kill returns at once.
        IsDead = true;
        CallOnDead();
        if (!isFirst && !string.IsNullOrEmpty(_avatarViewDescription?.DeathSound))
        {
            PlaySound(_avatarViewDescription.DeathSound);
        }

        // A character that was dead on arrival gets no chosen view; PlayDeath then receives null,
        // as it does when the weapon has no death list.
        var view = isFirst ? null : PickDeathAnimation(direction, weaponId, lastHitState);
        AnimatorController?.PlayDeath(view);
        StopIdleSound();
    }

    /// <summary>The death view: a random name from the weapon's list, "_b" when struck from behind, else the hit state.</summary>
    public DeathAnimationView? PickDeathAnimation(Vector3 direction, string? weaponId, int lastHitState)
    {
        if (weaponId == null || _avatarViewDescription == null
            || !_avatarViewDescription.DeathAnimations.TryGetValue(weaponId, out var names) || names.Count == 0)
        {
            return null;
        }

        var backward = -CharacterContainer.Transfrom.Forward;
        // A blow from the front pushes towards the back, so the angle is near 0 and the hit state
        // is the suffix; a blow from behind pushes along Forward, near 180, and gives "b". A
        // listed name "fall" with hit state 1 becomes "fall_1" or "fall_b". A key without a view
        // throws, and so does a missing References.
        var angle = UnsignedAngle(direction, backward);
        var name = names[_battleController.Random.Index(names.Count)];
        var suffix = angle > 90 ? "b" : lastHitState.ToString(CultureInfo.InvariantCulture);
        var key = name + "_" + suffix;
        return References?.DeathAnimationViews.Get<DeathAnimationView>(key)
            ?? throw new KeyNotFoundException($"No death animation view '{key}'");
    }

    public virtual void CallOnDead()
    {
        OnDead?.Invoke(this);
        if (CharacterContainer.Agent != null)
        {
            CharacterContainer.Agent.Enabled = false;
        }

        CharacterContainer.MiniMapIconLive?.SetActive(false);
        UpdateLootIcon(!Model.IsInventoryEmpty());
    }

    public void UpdateLootIcon(bool active)
    {
        // A player's body uses only the tombstone and returns before the loot icon. Showing it
        // also turns the root straight to the model's rotation, without smoothing.
        if (Model.IsPlayerBody)
        {
            if (active)
            {
                CharacterContainer.Transfrom.LocalRotation = Engine.Scenes.EulerMath.FromEuler(Model.Rotation);
            }

            if (CharacterContainer.MiniMapIconTombstone is { } tombstone)
            {
                tombstone.Transform.LocalRotation = Quaternion.Identity;
                tombstone.SetActive(active);
            }

            return;
        }

        if (CharacterContainer.MiniMapIconLoot is { } loot)
        {
            loot.Transform.LocalRotation = Quaternion.Identity;
            loot.SetActive(active);
        }
    }

    private static float UnsignedAngle(Vector3 a, Vector3 b)
    {
        var lengths = a.Length() * b.Length();
        // A zero-length vector has no direction; returning 0 makes such a hit count as one from
        // the front.
        if (lengths <= 1e-12f)
        {
            return 0;
        }

        // Rounding can push the quotient just past 1 or -1, where Acos would give NaN.
        var cos = Math.Clamp(Vector3.Dot(a, b) / lengths, -1, 1);
        return MathF.Acos(cos) * 180 / MathF.PI;
    }
}
