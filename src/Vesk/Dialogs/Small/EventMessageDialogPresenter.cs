namespace Vesk.Dialogs.Small;

/// <summary>A map event's or a ruin's picture message.</summary>
public sealed class EventMessageDialogPresenter : ImageMessageDialogPresenter
{
    public EventMessageDialogPresenter(string header, string text, string spriteName)
        : base(header, text, spriteName)
    {
    }
}
