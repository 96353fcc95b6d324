using System.Numerics;
using Vesk.App.View.Pooling;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Play.Hud.NotifyHud;

namespace Vesk.Play.Hud;

/// <summary>
/// The location HUD's pooled items: their templates by path, and their pools in the scene's object
/// cache, made when the scene has none yet.
/// </summary>
public static class HudPools
{
    public const string HpHudPath = "Hud/hp_hud";
    public const string SpeechHudPath = "Hud/speech_hud";
    public const string NotifyHudPath = "Hud/notify_hud";
    public const string UiHudPath = "Hud/ui_hud";

    public static void RegisterTemplates()
    {
        PoolTemplates.Register(HpHudPath, HpHudTemplate.Build);
        PoolTemplates.Register(SpeechHudPath, SpeechHudTemplate.Build);
        PoolTemplates.Register(NotifyHudPath, NoticeTemplates.BuildScreenNotice);
        PoolTemplates.Register(UiHudPath, NoticeTemplates.BuildDialogNotice);
    }

    /// <summary>
    /// Fills the object cache with the HUD's pools, the cache made under the given element when the
    /// scene registered none. Returns the cache the items come from.
    /// </summary>
    public static CacheItem Fill(VeskCacheProvider provider, RectTransform holder)
    {
        ArgumentNullException.ThrowIfNull(provider);
        RegisterTemplates();
        var cache = provider.Get(CacheType.Object);
        if (cache == null)
        {
            var rect = UiObjects.Create("HUD pool", holder, Vector2.Zero);
            cache = rect.SceneObject.AddComponent<CacheItem>();
            provider.Add(CacheType.Object, cache);
        }

        Add(cache, UiHpHudController.PoolKey, HpHudPath, 12);
        Add(cache, SpeechHudController.PoolKey, SpeechHudPath, 4);
        Add(cache, NotifyHudController.PoolKey, NotifyHudPath, 2);
        Add(cache, UiNotifyHudController.PoolKey, UiHudPath, 4);
        return cache;
    }

    /// <summary>Takes an item and puts it on a HUD layer, where pooled items are drawn.</summary>
    public static T Take<T>(VeskCacheProvider provider, string key, RectTransform layer)
        where T : PoolItemController
    {
        var item = provider.Take<T>(CacheType.Object, key);
        if (item.Transform.Parent != layer.Transform)
        {
            item.Transform.SetParent(layer.Transform, keepWorld: false);
        }

        return item;
    }

    private static void Add(CacheItem cache, string key, string path, int count)
    {
        if (cache.GetPool(key) == null)
        {
            cache.AddToPool(key, path, count);
        }
    }
}
