/*
 * Serves the storage client's prompts from the flow: dialogs need the stack that Init creates,
 * while the report settings are static and need no controller.
 */
using Vesk.App.Data;

namespace Vesk.App.Flow;

/// <summary>The server client's questions and messages go to the dialog stack; its quit is the flow's.</summary>
public sealed partial class VeskAppFlow : IStoragePrompts
{
    async Task IStoragePrompts.ShowServerMessage(string textTerm, string buttonTerm) => await Dialogs.ShowServerMessage(textTerm, buttonTerm);

    /// <summary>
    /// Not async, so a missing dialog stack throws at the call; the awaiting methods return a
    /// failed task instead.
    /// </summary>
    Task<bool> IStoragePrompts.ShowServerConfirm(string term) => Dialogs.ShowServerConfirm(term);

    async Task IStoragePrompts.ShowPatchNote(Dictionary<string, object?> patchNote) => await Dialogs.ShowPatchNote(patchNote);

    /// <summary>
    /// While Ads is null the value is dropped, not kept for later.
    /// </summary>
    void IStoragePrompts.SetAdsEnabled(bool enabled) => Ads?.SetEnabled(enabled);

    void IStoragePrompts.SetReportsEnabled(bool enabled) => AnalyticsController.ReportEnabled = enabled;

    void IStoragePrompts.SetReportUser(string userId) => AnalyticsController.ReportUser = userId;

    private IDialogStack Dialogs => Popup ?? throw new InvalidOperationException("The dialog stack is not created yet");
}
