/*
 * Keeps a label's text in step with the language. Add creates the label with its text already
 * looked up and attaches this component beside it; Start applies the term again and listens for
 * language changes until OnDestroy.
 */
using Vesk.Content.Localisation;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Layout;

/// <summary>A fixed caption of a dialog in the player's language, redrawn when the language changes.</summary>
internal sealed class DialogTermLabel : Component
{
    /// <summary>
    /// Remembers whether subscribing succeeded, so OnDestroy removes only a handler that was added.
    /// </summary>
    private bool _listening;

    public string Term { get; set; } = string.Empty;

    public string Fallback { get; set; } = string.Empty;

    public static Label Add(RectTransform rect, string term, string fallback, float size, UiAlignment alignment, Engine.Rendering.Color color)
    {
        var label = DialogKit.Text(rect, DialogKit.Term(term, fallback), size, alignment, color);
        var localized = rect.SceneObject.AddComponent<DialogTermLabel>();
        localized.Term = term;
        localized.Fallback = fallback;
        return label;
    }

    protected override void Start()
    {
        Apply();
        try
        {
            Localization.LocalizeEvent += Apply;
            _listening = true;
        }
        catch (InvalidOperationException)
        {
            // No texts in this run: the fallback stays.
        }
    }

    protected override void OnDestroy()
    {
        if (_listening)
        {
            // The event belongs to the Localization type and would otherwise keep calling a
            // destroyed component.
            Localization.LocalizeEvent -= Apply;
        }
    }

    private void Apply()
    {
        // The label is looked up on the same object each time; without one, nothing happens.
        if (GetComponent<Label>() is { } label)
        {
            label.Text = DialogKit.Term(Term, Fallback);
        }
    }
}
