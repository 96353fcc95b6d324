/*
 * Swaps the weapon and tool models held in the right hand. SetWeapon and SetTool end the current
 * action, compare keys, hand the old model to Give and fetch the new one through Take.
 * EquipmentSource and EquipmentRelease, when set, replace the pool on either side.
 */
using Vesk.App.View;
using Vesk.App.View.Pooling;
using Vesk.Engine.Scenes;

namespace Vesk.Play.Animation;

public sealed partial class CharacterAnimatorController
{
    /// <summary>
    /// The action ends even if the key is unchanged. Null and empty both mean an empty hand, so
    /// going from one to the other swaps nothing.
    /// </summary>
    public void SetWeapon(string? key, bool isUi)
    {
        StopActionStance();
        if (string.Equals(key ?? string.Empty, _weaponKey ?? string.Empty, StringComparison.Ordinal))
        {
            return;
        }

        _weaponKey = key;
        Give(_weaponController);
        _weaponController = string.IsNullOrEmpty(key) ? null : Take(key);
        if (_weaponController?.WeaponContainer is { } weapon)
        {
            var layer = isUi ? _uiLayer : _dynamicLayer;
            foreach (var obj in weapon.ChangeLayerObjects)
            {
                obj.Layer = layer;
            }
        }

        MarkDirty();
    }

    public void SetTool(string? key)
    {
        StopActionStance();
        if (string.Equals(key ?? string.Empty, _toolKey ?? string.Empty, StringComparison.Ordinal))
        {
            return;
        }

        _toolKey = key;
        Give(_toolController);
        _toolController = string.IsNullOrEmpty(key) ? null : Take(key);
    }

    /// <summary>
    /// A null result leaves the hand empty. Init comes before parenting, and the model then keeps
    /// its local placement relative to the hand.
    /// </summary>
    private EquipmentController? Take(string key)
    {
        var model = EquipmentSource != null ? EquipmentSource(key) : TakePooled(key);
        if (model == null)
        {
            return null;
        }

        model.Init();
        if (RightHandTransform != null)
        {
            model.Transform.SetParent(RightHandTransform, keepWorld: false);
        }

        return model;
    }

    private static EquipmentController? TakePooled(string key)
    {
        // Fists, claws, bites and hooves have no model to hold.
        var cache = ViewProviders.Cache;
        // Having no pool or no template for the key is an ordinary case and logs nothing, unlike
        // the missing pool entry below.
        if (cache == null || !Templates.EquipmentModels.Keys.Contains(key))
        {
            return null;
        }

        try
        {
            return cache.Take<EquipmentController>(CacheType.Object, key);
        }
        catch (KeyNotFoundException e)
        {
            // The hand stays empty rather than the body failing; the scene should have pooled the model.
            Engine.Core.Log.Warning(e.Message.Trim());
            return null;
        }
    }

    /// <summary>
    /// Tolerates a null or already destroyed model. Without a release callback, an initialised pool
    /// object is disposed while a cache exists; otherwise its scene object is destroyed.
    /// </summary>
    private void Give(EquipmentController? model)
    {
        if (model == null || model.IsDestroyed)
        {
            return;
        }

        if (EquipmentRelease != null)
        {
            EquipmentRelease(model);
        }
        else if (model.Type == CacheType.Object && ViewProviders.Cache != null && model.IsInited)
        {
            model.Dispose();
        }
        else
        {
            SceneObject.Destroy(model.SceneObject);
        }
    }
}
