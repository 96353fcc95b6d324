/*
 * Tag numbers shared by WriteValue, WriteKey and the reading methods; changing one makes documents
 * already written fail to parse or read wrongly.
 */
namespace Vesk.Documents;

public static partial class VeskBinaryFormat
{
    /// <summary>The tag byte in front of every value.</summary>
    public enum TypeCode : byte
    {
        Null = 0,
        Bool = 3,
        Int8 = 5,
        Int16 = 7,
        Int32 = 9,
        Int64 = 11,
        Single = 13,
        Double = 14,
        String = 18,
        Dict = 21,
        List = 22,
        Key = 30,
        Obs = 31,
        Leb = 32,
        Neg = 33,
    }
}
