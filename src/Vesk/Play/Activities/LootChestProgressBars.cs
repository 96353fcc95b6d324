using System.Numerics;
using Vesk.App.View;
using Vesk.App.View.Pooling;
using Vesk.Engine.Assets;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Play.Stage;

namespace Vesk.Play.Activities;

/// <summary>
/// The progress bar's template and how the views take one: from the scene's object pool under
/// "loot_progress_bar", initialised on the location HUD's canvas with the location camera.
/// </summary>
public static class LootChestProgressBars
{
    public const string Key = "loot_progress_bar";
    public const string TemplatePath = "HUD/LootProgressBar";
    public static readonly Vector2 Size = new(150, 22);

    private static readonly Color _fill = Color.FromBytes(0xE8, 0xB8, 0x4A);
    private static readonly Color _back = new(1, 1, 1, 0.9f);

    /// <summary>Makes the template known to the pools; the scene adds the pool with <see cref="CacheItem.AddToPool"/>.</summary>
    public static void Register() => PoolTemplates.Register(TemplatePath, Build);

    /// <summary>A bar started over the target, or none where the scene keeps no bars or no HUD.</summary>
    public static LootChestProgressBarController? Show(BattleController battle, Transform target, double duration, float scale, Vector3 offset)
    {
        if (ViewProviders.Cache is not { } cache || battle.UiController?.MainCanvas is not { } canvas || battle.LocationCamera is not { } camera)
        {
            return null;
        }

        var bar = cache.Take<LootChestProgressBarController>(CacheType.Object, Key);
        bar.Init(canvas, camera);
        bar.Show(target, duration, scale, offset);
        return bar;
    }

    /// <summary>Gives a bar back early: only one still running is returned, a full one returned itself.</summary>
    public static void Release(ref LootChestProgressBarController? bar)
    {
        if (bar is { IsPlaying: true })
        {
            bar.Dispose();
        }

        bar = null;
    }

    public static SceneObject Build(Transform? parent)
    {
        var obj = new SceneObject("LootProgressBar", parent);
        var rect = UiObjects.RectOf(obj);
        rect.SizeDelta = Vector2.Zero;
        var root = UiObjects.Create("Root", rect, Size);
        var back = root.SceneObject.AddComponent<Image>();
        back.Sprite = SpriteAssets.Get("VeskUI/ui_bar_bg");
        back.Type = ImageType.Sliced;
        back.Color = _back;
        var fillRect = UiObjects.Create("Fill", root, Size - new Vector2(8, 8));
        var fill = fillRect.SceneObject.AddComponent<Image>();
        fill.Sprite = SpriteAssets.Get("VeskUI/ui_bar_fill");
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.Color = _fill;
        fill.FillAmount = 0;
        var container = obj.AddComponent<LootChestProgressBarContainer>();
        container.Root = root.SceneObject;
        container.RootTransform = root;
        container.BackgroundImage = back;
        container.ProgressBarImage = fill;
        container.FollowUi = obj.AddComponent<FollowUi>();
        var controller = obj.AddComponent<LootChestProgressBarController>();
        controller.Container = container;
        root.SceneObject.SetActive(false);
        return obj;
    }
}
