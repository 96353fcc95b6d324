using System.Numerics;
using Vesk.Engine.Core;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Hud;

/// <summary>A short line that rises from where something happened and fades ("-1 berries", "+4 feather").</summary>
public sealed class FloatingNotice : Component
{
    public const float Speed = 1.5f;
    public const float Size = 26 * 1.4f;

    public static readonly Color Neutral = Color.FromBytes(0xE9, 0xE0, 0xCB);
    /// <summary>A good notice is pure green, as every notice of the game.</summary>
    public static readonly Color Good = Play.Hud.NotifyHud.NoticeColors.Good;

    private float _age;

    public Label Label { get; set; } = null!;

    public float Delay { get; set; }

    /// <summary>
    /// A dialog notice over the inventory: the scene's pooled one ("ui_hud") when the scene pools them,
    /// else a floating line of its own (a scene without the HUD's pools, a test).
    /// </summary>
    public static void ShowDialogNotice(RectTransform layer, Vector3 worldPosition, string text, Models.Characters.NotifyHudType type, float delay = 0)
    {
        ArgumentNullException.ThrowIfNull(layer);
        if (App.View.ViewProviders.Cache is { } cache && cache.Get(App.View.Pooling.CacheType.Object)?.GetPool(Play.Hud.NotifyHud.UiNotifyHudController.PoolKey) != null)
        {
            var notice = Play.Hud.HudPools.Take<Play.Hud.NotifyHud.UiNotifyHudController>(cache, Play.Hud.NotifyHud.UiNotifyHudController.PoolKey, layer);
            notice.Init();
            notice.Transform.Position = worldPosition;
            notice.Show(text, (int)Size, delay, Speed, type);
            return;
        }

        Show(layer, worldPosition, text, type == Models.Characters.NotifyHudType.Good ? Good : Neutral, delay);
    }

    public static FloatingNotice Show(RectTransform layer, Vector3 worldPosition, string text, Color color, float delay = 0)
    {
        var rect = UiObjects.Create("Notice", layer, new Vector2(600, 60));
        rect.Position = worldPosition;
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = Size;
        label.Alignment = UiAlignment.MiddleCenter;
        label.Color = color;
        label.RaycastTarget = false;
        var notice = rect.SceneObject.AddComponent<FloatingNotice>();
        notice.Label = label;
        notice.Delay = delay;
        if (delay > 0)
        {
            label.Color = new Color(color.R, color.G, color.B, 0);
        }

        return notice;
    }

    protected override void Update()
    {
        _age += Time.DeltaTime * Speed;
        var t = _age - Delay;
        if (t < 0)
        {
            return;
        }

        var rect = Label.RectTransform;
        rect.AnchoredPosition += new Vector2(0, 60 * Time.DeltaTime * Speed);
        var c = Label.Color;
        Label.Color = new Color(c.R, c.G, c.B, Math.Clamp(1.5f - t, 0, 1));
        if (t > 1.5f)
        {
            SceneObject.Destroy(SceneObject);
        }
    }
}
