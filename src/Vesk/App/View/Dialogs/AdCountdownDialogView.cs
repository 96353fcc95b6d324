/*
 * Shows a countdown dialog's remaining seconds and keeps them current by listening to its Changed
 * event from attach to detach.
 */
using System.Globalization;
using Vesk.App.Flow.Ads;
using Vesk.Content.Localisation;
using Vesk.Engine.Ui;
using Vesk.App.View.Dialogs;

namespace Vesk.App.View.Dialogs;

/// <summary>Shows the advert stand-in: the seconds left, and a button that skips until the countdown is over.</summary>
public sealed class AdCountdownDialogView : VeskDialogView<AdCountdownDialog>
{
    public const string SkipTerm = "ui.popup.cancel";
    public const string TakeTerm = "ui.popup.ok";

    /// <summary>
    /// Remembers the dialog subscribed to, so that detaching unsubscribes from that same instance.
    /// </summary>
    private AdCountdownDialog? _shown;

    public Label? TextLabel { get; set; }

    public Label? ButtonLabel { get; set; }

    protected override void OnAttached()
    {
        base.OnAttached();
        _shown = Presenter;
        if (_shown != null)
        {
            _shown.Changed += Redraw;
        }

        // Changed fires only when a second is taken off, so the starting value has to be drawn
        // here.
        Redraw();
    }

    protected override void OnDetached()
    {
        if (_shown != null)
        {
            _shown.Changed -= Redraw;
            _shown = null;
        }

        base.OnDetached();
    }

    private void Redraw()
    {
        if (_shown == null)
        {
            return;
        }

        if (TextLabel != null)
        {
            TextLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}", _shown.SecondsLeft);
        }

        if (ButtonLabel != null)
        {
            // Uses the same test as the dialog's Close: at 1 the caption is SkipTerm, at 0 it is
            // TakeTerm.
            ButtonLabel.Text = Localization.GetTermTranslation(_shown.SecondsLeft > 0 ? SkipTerm : TakeTerm);
        }
    }
}
