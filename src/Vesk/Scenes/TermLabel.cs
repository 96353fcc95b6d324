using Vesk.Content.Localisation;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Scenes;

/// <summary>
/// A fixed caption of a scene in the player's language. The start scene is built before the texts
/// load, so the caption is looked up when the scene starts and again when the language changes.
/// </summary>
internal sealed class TermLabel : Component
{
    private bool _listening;

    public string Term { get; set; } = string.Empty;

    public string Fallback { get; set; } = string.Empty;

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
        var label = GetComponent<Label>();
        if (label != null)
        {
            label.Text = StartSceneBuilder.Term(Term, Fallback);
        }
    }
}
