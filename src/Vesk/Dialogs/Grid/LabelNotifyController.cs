using Vesk.App.View;
using Vesk.App.View.Animation;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Grid;

/// <summary>A short notice line of the HUD inventory that fades out; a new text waits for the fade to end.</summary>
public sealed class LabelNotifyController : ControllerBase
{
    public Label Label { get; set; } = null!;

    public AlphaAnimation AlphaAnimation { get; set; } = null!;

    public Image? BG { get; set; }

    public void Show(string text)
    {
        if (BG != null)
        {
            BG.Enabled = true;
        }

        if (AlphaAnimation.IsPlaying)
        {
            return;
        }

        Label.Text = text;
        AlphaAnimation.Play();
    }

    public override void Dispose()
    {
        if (BG != null)
        {
            BG.Enabled = false;
        }

        if (AlphaAnimation.IsPlaying)
        {
            AlphaAnimation.Stop();
        }

        Label.Text = string.Empty;
    }
}
