using Vesk.App.View;
using Vesk.Content.Localisation;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Events;

namespace Vesk.Dialogs.Settings;

/// <summary>
/// A three-position slide switch for the graphics quality (low 0, high 1, ultra 2): a click puts the knob
/// where it was clicked, a drag slides it; either way it then snaps to the place of the state it is in
/// (low up to halfway between low and high, ultra from halfway between high and ultra, high between),
/// and a change is reported through <see cref="ChangeState"/>.
/// </summary>
public sealed class TripleStateToggleController : ControllerBase, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const int Low = 0;
    public const int High = 1;
    public const int Ultra = 2;

    public static readonly string[] Terms = ["ui_settings_dialog_graphics_low", "ui_settings_dialog_graphics_high", "ui_settings_dialog_graphics_ultra"];

    private bool _dragging;

    public RectTransform Knob { get; set; } = null!;

    public float MinPos { get; set; }

    public float MidPos { get; set; }

    public float MaxPos { get; set; }

    /// <summary>The knob's colour in each state, low first; none keeps its colour.</summary>
    public Color[] Colors { get; set; } = [];

    /// <summary>The track's background in each state, low first; none keeps it.</summary>
    public Sprite?[] Backgrounds { get; set; } = [];

    public Image? KnobImage { get; set; }

    public Image? Background { get; set; }

    public Localizer? Label { get; set; }

    public Action<int>? ChangeState { get; set; }

    public int State { get; private set; }

    public void Init(int state)
    {
        State = Math.Clamp(state, Low, Ultra);
        SlideKnob.Place(Knob, PositionOf(State));
        Show(State);
    }

    /// <summary>The state of a knob place.</summary>
    public int StateAt(float x) => x <= (MinPos + MidPos) / 2 ? Low : x >= (MidPos + MaxPos) / 2 ? Ultra : High;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_dragging)
        {
            return;
        }

        SlideKnob.Place(Knob, Math.Clamp(SlideKnob.XAt(Knob, eventData.Position), Math.Min(MinPos, MaxPos), Math.Max(MinPos, MaxPos)));
        Settle();
    }

    public void OnBeginDrag(PointerEventData eventData) => _dragging = true;

    public void OnDrag(PointerEventData eventData) => Show(StateAt(SlideKnob.Drag(Knob, eventData, MinPos, MaxPos)));

    public void OnEndDrag(PointerEventData eventData)
    {
        _dragging = false;
        Settle();
    }

    /// <summary>Lets go of the callback; the switch then reports nothing.</summary>
    public override void Dispose() => ChangeState = null;

    private void Settle()
    {
        var state = StateAt(SlideKnob.X(Knob));
        SlideKnob.Place(Knob, PositionOf(state));
        Show(state);
        if (state != State)
        {
            State = state;
            ChangeState?.Invoke(state);
        }
    }

    private float PositionOf(int state) => state switch
    {
        Low => MinPos,
        Ultra => MaxPos,
        _ => MidPos,
    };

    private void Show(int state)
    {
        if (KnobImage != null && state < Colors.Length)
        {
            KnobImage.Color = Colors[state];
        }

        if (Background != null && state < Backgrounds.Length)
        {
            Background.Sprite = Backgrounds[state];
        }

        if (Label != null)
        {
            Label.Term = Terms[state];
        }
    }
}
