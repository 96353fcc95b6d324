using Vesk.App.View;
using Vesk.Content.Localisation;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Events;

namespace Vesk.Dialogs.Settings;

/// <summary>
/// A two-position slide switch: a click flips it; a drag slides the knob between its off and on places,
/// its label following the side the knob is on, and on release the switch takes that side (or the knob
/// snaps back). A change is reported through <see cref="ChangeState"/>.
/// </summary>
public sealed class ToggleController : ControllerBase, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const string OnTerm = "ui_settings_dialog_toggle_on";
    public const string OffTerm = "ui_settings_dialog_toggle_off";

    private bool _dragging;

    public RectTransform Knob { get; set; } = null!;

    /// <summary>The knob's x when on (right of the middle) and when off (left of it).</summary>
    public float OnPos { get; set; }

    public float OffPos { get; set; }

    public Localizer? Label { get; set; }

    public Action<bool>? ChangeState { get; set; }

    public bool State { get; private set; }

    public void Init(bool state)
    {
        State = state;
        Place();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!_dragging)
        {
            Flip();
        }
    }

    public void OnBeginDrag(PointerEventData eventData) => _dragging = true;

    public void OnDrag(PointerEventData eventData)
    {
        var x = SlideKnob.Drag(Knob, eventData, OffPos, OnPos);
        ShowSide(x > 0);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        _dragging = false;
        if (SlideKnob.X(Knob) > 0 != State)
        {
            Flip();
        }
        else
        {
            Place();
        }
    }

    /// <summary>Lets go of the callback; the switch then reports nothing.</summary>
    public override void Dispose() => ChangeState = null;

    private void Flip()
    {
        State = !State;
        Place();
        ChangeState?.Invoke(State);
    }

    private void Place()
    {
        SlideKnob.Place(Knob, State ? OnPos : OffPos);
        ShowSide(State);
    }

    private void ShowSide(bool on)
    {
        if (Label != null)
        {
            Label.Term = on ? OnTerm : OffTerm;
        }
    }
}
