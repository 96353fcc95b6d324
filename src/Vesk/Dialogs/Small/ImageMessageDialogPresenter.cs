using System.Globalization;
using Vesk.App.View;
using Vesk.App.View.Dialogs;
using Vesk.App.View.Sounds;

namespace Vesk.Dialogs.Small;

/// <summary>A message with a picture and one button; its OK yields true, closing it otherwise false.</summary>
public class ImageMessageDialogPresenter : VeskDialogPresenter<bool>
{
    public ImageMessageDialogPresenter(string uiPrefix, string spriteName)
    {
        uiPrefix ??= string.Empty;
        SpriteName = string.Format(CultureInfo.InvariantCulture, "VeskUI/{0}", spriteName);
        HeaderText = Texts.Header(uiPrefix);
        Text = Texts.Body(uiPrefix);
    }

    public ImageMessageDialogPresenter(string header, string text, string spriteName)
    {
        SpriteName = string.Format(CultureInfo.InvariantCulture, "VeskUI/{0}", spriteName);
        HeaderText = Texts.Get(header);
        Text = Texts.Get(text);
    }

    /// <summary>For a subclass that fills the fields itself.</summary>
    protected ImageMessageDialogPresenter()
    {
    }

    public string SpriteName { get; protected set; } = string.Empty;

    public string HeaderText { get; protected set; } = string.Empty;

    public string Text { get; protected set; } = string.Empty;

    public override string Header => HeaderText;

    /// <summary>Whether the picture is drawn at its own size rather than the layout's.</summary>
    public virtual bool NeedNativeSize => true;

    public void OnOkClicked()
    {
        AudioIfAny?.PlaySound(Sound.Click, false);
        Hide(true);
    }
}
