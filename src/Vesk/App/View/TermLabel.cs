using Vesk.Content.Localisation;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.App.View;

/// <summary>
/// A fixed caption in the player's language. Scenes and dialogs are built before the texts load, so
/// the caption is looked up when it starts and again whenever the language changes.
/// </summary>
public sealed class TermLabel : Component
{
    private bool _listening;

    public string Term { get; set; } = string.Empty;

    /// <summary>What shows while there is no text for the term; the term itself when empty.</summary>
    public string Fallback { get; set; } = string.Empty;

    /// <summary>The term's text, or the fallback while the texts are not loaded or have no such term.</summary>
    public static string TextOf(string term, string fallback)
    {
        try
        {
            var text = Localization.GetTermTranslation(term);
            return text == term ? fallback : text;
        }
        catch (InvalidOperationException)
        {
            return fallback;
        }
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
            // No texts in this run (a tool or a preview without them): the fallback stays.
        }
    }

    protected override void OnDestroy()
    {
        if (_listening)
        {
            Localization.LocalizeEvent -= Apply;
        }
    }

    private void Apply()
    {
        if (GetComponent<Label>() is not { } label)
        {
            return;
        }

        label.Text = TextOf(Term, Fallback.Length > 0 ? Fallback : Term);
    }
}
