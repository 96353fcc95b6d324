namespace Vesk.Foundation;

/// <summary>A container of mixed children that leaves stored keys without a child alone.</summary>
public class QoSchemeStruct : QoSchemeContainer<QoSchemeNode>
{
    public QoSchemeStruct()
        : base(DataPolicy.Keep)
    {
    }

    public QoSchemeStruct(DataPolicy dataPolicy)
        : base(dataPolicy)
    {
    }
}
