using Vesk.App.View;
using Vesk.App.View.Dialogs;
using Vesk.Content.Localisation;

namespace Vesk.Scenes.Map;

/// <summary>A notice of the map with a picture: OK yields true, closing it any other way false.</summary>
public sealed class MapNoticeDialogPresenter : VeskDialogPresenter<bool>
{
    public MapNoticeDialogPresenter(string headerTerm, string textTerm, string? picture, bool hasCancel)
    {
        HeaderTerm = headerTerm;
        TextTerm = textTerm;
        Picture = picture;
        HasCancel = hasCancel;
    }

    public string HeaderTerm { get; }

    public string TextTerm { get; }

    /// <summary>The picture's sprite key ("VeskUI/{0}" or "Images/{0}"), or none.</summary>
    public string? Picture { get; }

    public bool HasCancel { get; }

    public override string Header => Localization.GetTermTranslation(HeaderTerm);

    public string Text => Localization.GetTermTranslation(TextTerm);

    public string OkText => Localization.GetTermTranslation(PopupController.OkTerm);

    public string CancelText => Localization.GetTermTranslation(PopupController.CancelTerm);

    public void OnOkClicked()
    {
        AudioIfAny?.PlaySound(MapSounds.Click, false);
        Hide(true);
    }
}
