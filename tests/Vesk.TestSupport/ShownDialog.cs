using Vesk.App.View;
using Vesk.App.View.Dialogs;

namespace Vesk.TestSupport;

/// <summary>A message or question the client pushed: its text term and its first button's term.</summary>
public sealed record ShownDialog(string TextTerm, string OkTerm, bool IsConfirm)
{
    public static ShownDialog? Of(VeskDialogPresenter dialog) => dialog switch
    {
        ConfirmDialogPresenter question => new ShownDialog(question.UiPrefix, question.OkTerm, true),
        MessageDialogPresenter message => new ShownDialog(message.UiPrefix, message.CloseTerm, false),
        _ => null,
    };
}
