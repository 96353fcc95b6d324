namespace Vesk.Foundation;

/// <summary>A plain identified value outside the data tree.</summary>
public class Identified : IIdentified
{
    private readonly string _id;

    public Identified(string id)
    {
        _id = id;
    }

    public string Id => _id;
}
