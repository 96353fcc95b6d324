namespace Vesk.App.Flow;

/// <summary>A request to open a page of the inventory popup ("loot", "trade", "collection", "conversion", "stats").</summary>
public sealed class DialogParams
{
    public DialogParams(string idDialog, Dictionary<string, object?>? param)
    {
        IdDialog = idDialog;
        Param = param;
    }

    public string IdDialog { get; }

    public Dictionary<string, object?>? Param { get; }
}
