/*
 * Redraws two optional labels whenever the attached presenter raises Changed. Attaching subscribes
 * and draws at once, so the labels are right before the first change; detaching unsubscribes,
 * after which Redraw returns early.
 */
using System.Globalization;
using Vesk.App.Flow.Ads;
using Vesk.Content.Localisation;
using Vesk.Engine.Ui;

namespace Vesk.App.View;

/// <summary>Shows the advert stand-in: the seconds left, and a button that skips until the countdown is over.</summary>
public sealed class AdCountdownDialogView : VeskDialogView<AdCountdownDialog>
{
    public const string SkipTerm = "ui.popup.cancel";
    public const string TakeTerm = "ui.popup.ok";

    /// <summary>
    /// Remembers the presenter subscribed to, so detaching removes the handler from that same
    /// object whatever _presenter holds by then.
    /// </summary>
    private AdCountdownDialog? _shown;

    public Label? _textLabel { get; set; }

    public Label? _buttonLabel { get; set; }

    protected override void OnAttached()
    {
        base.OnAttached();
        _shown = _presenter;
        if (_shown != null)
        {
            _shown.Changed += Redraw;
        }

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

        if (_textLabel != null)
        {
            _textLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}", _shown.secondsLeft);
        }

        if (_buttonLabel != null)
        {
            // With 1 second left the button shows the skip term; at 0 it shows the take term.
            _buttonLabel.Text = Localization.GetTermTranslation(_shown.secondsLeft > 0 ? SkipTerm : TakeTerm);
        }
    }
}
