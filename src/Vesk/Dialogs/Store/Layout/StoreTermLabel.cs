using Vesk.Content.Localisation;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Store.Layout;

/// <summary>
/// A fixed caption in the player's language. The dialogs are built before the texts load, so the
/// caption is looked up when it first shows and again when the language changes.
/// </summary>
internal sealed class StoreTermLabel : Component
{
    private bool _listening;

    public string Term { get; set; } = string.Empty;

    public Func<string, string>? Format { get; set; }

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
            // No texts in this run (a tool): the term itself stays.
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

        try
        {
            var text = Localization.GetTermTranslation(Term);
            label.Text = Format?.Invoke(text) ?? text;
        }
        catch (InvalidOperationException)
        {
            label.Text = Term;
        }
    }
}
