using Vesk.App.View;

namespace Vesk.Tests.App.Net;

/// <summary>A message or question the client pushed: its text term and its first button's term.</summary>
internal sealed record ShownDialog(string textTerm, string okTerm, bool isConfirm)
{
    public static ShownDialog? Of(VeskDialogPresenter dialog) => dialog switch
    {
        ConfirmDialogPresenter question => new ShownDialog(question.uiPrefix, question.okTerm, true),
        MessageDialogPresenter message => new ShownDialog(message.uiPrefix, message.closeTerm, false),
        _ => null,
    };
}
