namespace Vesk.App.Data;

/// <summary>
/// How the server client speaks to the player and ends the game. The client sits below the dialog
/// stack and the application flow, so the flow implements this for it.
/// </summary>
public interface IStoragePrompts
{
    /// <summary>A server message with one button; completes when the player closed it.</summary>
    Task ShowServerMessage(string textTerm, string buttonTerm);

    /// <summary>A server question; true when the player agreed.</summary>
    Task<bool> ShowServerConfirm(string term);

    Task ShowPatchNote(Dictionary<string, object?> patchNote);

    /// <summary>The last status answer switched the advertisements on or off.</summary>
    void SetAdsEnabled(bool enabled);

    /// <summary>The last status answer switched the log reports on or off.</summary>
    void SetReportsEnabled(bool enabled);

    /// <summary>The account is known: reports from now on name it.</summary>
    void SetReportUser(string userId);

    /// <summary>Ends the application (nothing is saved here).</summary>
    void Quit();
}
