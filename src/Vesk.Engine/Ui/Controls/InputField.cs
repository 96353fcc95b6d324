using Vesk.Engine.Input;
using Vesk.Engine.Ui.Events;

namespace Vesk.Engine.Ui.Controls;

/// <summary>
/// A one-line text field: a click focuses it, typed characters pass the content rules, the limit
/// and the custom validator, Backspace deletes, Enter ends the edit. The label shows the text without
/// markup, so what a player types is shown as typed.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private string _text = string.Empty;
    private bool _focused;

    public Label? TextComponent { get; set; }

    /// <summary>Shown while the field is empty and not focused.</summary>
    public Graphic? Hint { get; set; }

    /// <summary>Most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public InputContentType ContentType { get; set; }

    /// <summary>A further rule: (text, position, character) to the character to insert, or '\0' to refuse it.</summary>
    public Func<string, int, char, char>? OnValidateInput { get; set; }

    public UiEvent<string> OnValueChanged { get; } = new();

    public UiEvent<string> OnEndEdit { get; } = new();

    public bool IsFocused => _focused;

    /// <summary>A text field has the focus: the keys are its typing, not the game's.</summary>
    public static bool AnyFocused => EventSystem.Current?.SelectedObject?.GetComponent<InputField>() is { IsFocused: true };

    public string Text
    {
        get => _text;
        set => SetText(value ?? string.Empty, notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value ?? string.Empty, notify: false);

    public void ActivateInputField()
    {
        _focused = IsInteractable();
        if (_focused)
        {
            EventSystem.Current?.SetSelected(SceneObject);
        }
    }

    public void DeactivateInputField()
    {
        if (!_focused)
        {
            return;
        }

        _focused = false;
        OnEndEdit.Invoke(_text);
    }

    public void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    /// <summary>Offers characters to the field as if typed.</summary>
    public void Type(IEnumerable<char> characters)
    {
        var text = _text;
        foreach (var c in characters)
        {
            if (CharacterLimit > 0 && text.Length >= CharacterLimit)
            {
                break;
            }

            var accepted = InputValidation.Validate(ContentType, text, text.Length, c);
            if (accepted != '\0' && OnValidateInput != null)
            {
                accepted = OnValidateInput(text, text.Length, accepted);
            }

            if (accepted != '\0' && !char.IsControl(accepted))
            {
                text += accepted;
            }
        }

        SetText(text, notify: true);
    }

    protected override void Update()
    {
        if (!_focused)
        {
            return;
        }

        // A press anywhere else (also on nothing) takes the focus away.
        var system = EventSystem.Current;
        if (!IsInteractable() || (system != null && system.SelectedObject != SceneObject))
        {
            DeactivateInputField();
            return;
        }

        var input = Input.Input.State;
        if (input.TypedCharacters.Count > 0)
        {
            Type(input.TypedCharacters);
        }

        if (input.GetKeyDown(Key.Backspace) && _text.Length > 0)
        {
            var cut = char.IsLowSurrogate(_text[^1]) && _text.Length > 1 ? 2 : 1;
            SetText(_text[..^cut], notify: true);
        }

        if (input.GetKeyDown(Key.Enter))
        {
            DeactivateInputField();
        }
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (TextComponent != null)
        {
            TextComponent.RichText = false;
            var caret = _focused && ((long)(Core.Time.RealtimeSinceStartup * 2) % 2 == 0) ? "|" : string.Empty;
            TextComponent.Text = _text + caret;
        }

        if (Hint != null)
        {
            Hint.Enabled = _text.Length == 0 && !_focused;
        }
    }

    private void SetText(string value, bool notify)
    {
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
        {
            value = value[..CharacterLimit];
        }

        if (value == _text)
        {
            return;
        }

        _text = value;
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }
}
