/*
 * Puts the translation of the term into the object's ScreenText when Start runs, when Term is set
 * after that, and when Localization raises LocalizeEvent. Start finds the label and subscribes;
 * OnDestroy unsubscribes, because the static event would otherwise keep a reference to the
 * destroyed component.
 */
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Content.Localisation;

/// <summary>Keeps the text label of its object showing the translation of one term, across language changes.</summary>
public sealed class Localizer : Component
{
    private ScreenText? _label;
    private string _term = string.Empty;

    public string Term
    {
        get => _term;
        set
        {
            _term = value;
            // Before Start there is no label, so the term is only stored and Start shows it.
            if (_label != null)
            {
                OnLocalize();
            }
        }
    }

    public void OnLocalize()
    {
        if (_label != null)
        {
            _label.Text = Localization.GetTermTranslation(_term);
        }
    }

    protected override void Start()
    {
        _label = GetComponent<ScreenText>();
        Localization.LocalizeEvent += OnLocalize;
        if (_term.Length > 0)
        {
            OnLocalize();
        }
    }

    protected override void OnDestroy()
    {
        Localization.LocalizeEvent -= OnLocalize;
    }
}
