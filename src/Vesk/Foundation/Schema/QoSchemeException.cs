namespace Vesk.Foundation;

/// <summary>A schema node used in a way the data tree does not allow.</summary>
public class QoSchemeException : Exception
{
    public QoSchemeException()
    {
    }

    public QoSchemeException(string message)
        : base(message)
    {
    }

    public QoSchemeException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
