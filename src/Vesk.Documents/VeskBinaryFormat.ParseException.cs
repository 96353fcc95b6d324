namespace Vesk.Documents;

public static partial class VeskBinaryFormat
{
    /// <summary>The bytes are not a document of ours: wrong header, tag, key form, depth or checksum.</summary>
    public sealed class ParseException : Exception
    {
    }
}
