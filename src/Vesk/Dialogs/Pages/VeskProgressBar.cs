using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Pages;

/// <summary>A bar filled from 0 to 1.</summary>
public sealed class VeskProgressBar : Component
{
    public Image Bar { get; set; } = null!;

    public void SetValue(float percent) => Bar.FillAmount = Math.Clamp(percent, 0f, 1f);
}
