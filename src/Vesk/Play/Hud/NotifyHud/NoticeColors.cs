using Vesk.Engine.Rendering;
using Vesk.Models.Characters;

namespace Vesk.Play.Hud.NotifyHud;

/// <summary>The notices' colour table: good news is always pure green, the others come from the template.</summary>
public static class NoticeColors
{
    public static readonly Color Good = new(0, 1, 0, 1);

    public static void Fill(Dictionary<NotifyHudType, Color> colors, Color bad, Color neutral)
    {
        colors[NotifyHudType.Bad] = bad;
        colors[NotifyHudType.Good] = Good;
        colors[NotifyHudType.Neutral] = neutral;
    }
}
