namespace Vesk.Foundation;

/// <summary>A container of mixed children whose stored keys without a child are deleted on attach.</summary>
public class QoSchemeObject : QoSchemeContainer<QoSchemeNode>
{
    public QoSchemeObject()
        : base(DataPolicy.Discard)
    {
    }

    public QoSchemeObject(DataPolicy dataPolicy)
        : base(dataPolicy)
    {
    }
}
