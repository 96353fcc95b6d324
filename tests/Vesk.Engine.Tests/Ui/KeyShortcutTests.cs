/*
 * Checks that a KeyShortcut clicks its button only when a pointer click could reach it and the key
 * is not meant for something else. One scene goes through the cases in turn, and the running click
 * count has to stay at 1 until the last press. Each obstacle is taken away before the next one is
 * tested, so the order of the steps matters.
 */
using System.Numerics;
using Vesk.Engine.Input;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;
using Vesk.Engine.Ui.Events;

namespace Vesk.Engine.Tests.Ui;

public class KeyShortcutTests
{
    [Fact]
    public void A_key_clicks_its_button_only_while_a_click_would_reach_it_and_no_text_field_or_modifier_takes_the_keys()
    {
        using var ui = PointerEventTests.Setup(out var button, out _);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        button.SceneObject.AddComponent<KeyShortcut>().Key = Key.I;

        Press(ui, Key.I);
        Assert.Equal(1, clicks);

        // Alt and Control with the key are the window's keys.
        Press(ui, Key.I, Key.LeftAlt);
        Press(ui, Key.I, Key.RightControl);
        Assert.Equal(1, clicks);

        // A shade laid over the button takes the click, so the key does nothing.
        var shade = ui.Add("Shade", new Vector2(1920, 1080));
        shade.SceneObject.AddComponent<Image>();
        Press(ui, Key.I);
        Assert.Equal(1, clicks);
        // Left active, the shade would also cover the text field and take the tap that is to focus
        // it.
        shade.SceneObject.SetActive(false);

        // While a text field has the focus, the key is typing.
        var fieldRect = ui.Add("Field", new Vector2(300, 60), new Vector2(0, 300));
        fieldRect.SceneObject.AddComponent<Image>();
        var field = fieldRect.SceneObject.AddComponent<InputField>();
        PointerEventTests.Tap(ui, fieldRect.GetScreenRect().Center);
        Assert.True(field.IsFocused);
        Press(ui, Key.I);
        Assert.Equal(1, clicks);

        button.Interactable = false;
        // A tap on an empty spot takes the focus from the field, so that only the button's own
        // state can hold the key back.
        PointerEventTests.Tap(ui, new Vector2(100, 100));
        Press(ui, Key.I);
        Assert.Equal(1, clicks);

        button.Interactable = true;
        Press(ui, Key.I);
        Assert.Equal(2, clicks);
    }

    /// <summary>
    /// Holds the key for one frame and lets it go in the next. The modifier goes down before the
    /// key and up after it, and nothing stays pressed for the next call.
    /// </summary>
    private static void Press(UiTestHost ui, Key key, Key? modifier = null)
    {
        ui.Backend.QueueInput(input =>
        {
            if (modifier is { } m)
            {
                input.SetKey(m, true);
            }

            input.SetKey(key, true);
        });
        ui.Host.RunFrame();
        ui.Backend.QueueInput(input =>
        {
            input.SetKey(key, false);
            if (modifier is { } m)
            {
                input.SetKey(m, false);
            }
        });
        ui.Host.RunFrame();
    }
}
