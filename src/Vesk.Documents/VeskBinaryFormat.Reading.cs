using System.Text;

namespace Vesk.Documents;

public static partial class VeskBinaryFormat
{
    // Every element takes at least this many bytes (a list element its tag; a dictionary entry a key
    // tag, a key byte and a value tag), so a count larger than the bytes left can only be forged.
    private const int MinListElementBytes = 1;
    private const int MinDictEntryBytes = 3;

    // Containers start no larger than this and grow as their elements arrive.
    private const int MaxInitialCapacity = 1024;

    private const int MaxSharedKeyBytes = 32;

    internal static int ReadLEB(ref DocumentReader reader)
    {
        var result = 0;
        var shift = 0;
        byte b;
        do
        {
            b = reader.ReadByte();
            result |= (b & 0x7F) << (shift % 32);
            shift += 7;
        }
        while ((b & 0x80) != 0);

        return result;
    }

    internal static object? ReadValue(ref DocumentReader reader, string?[] keyValues)
    {
        var tag = reader.ReadByte();
        switch ((TypeCode)tag)
        {
            case TypeCode.Null:
                return null;
            case TypeCode.Bool:
                return reader.ReadByte() != 0;
            case TypeCode.Int8:
                return reader.ReadInt8();
            case TypeCode.Int16:
                return reader.ReadInt16();
            case TypeCode.Int32:
                return reader.ReadInt32();
            case TypeCode.Int64:
                return reader.ReadInt64();
            case TypeCode.Single:
                return reader.ReadSingle();
            case TypeCode.Double:
                return reader.ReadDouble();
            case TypeCode.String:
                return ReadString(ref reader);
            case TypeCode.Dict:
                return ReadDict(ref reader, keyValues);
            case TypeCode.List:
                return ReadList(ref reader, keyValues);
            case TypeCode.Obs:
            case TypeCode.Leb:
                return ReadLEB(ref reader);
            case TypeCode.Neg:
                return unchecked(-ReadLEB(ref reader));
            default:
                throw new ParseException();
        }
    }

    private static string ReadString(ref DocumentReader reader)
    {
        var length = ReadStringLength(ref reader);
        return Encoding.UTF8.GetString(reader.ReadBytes(length));
    }

    private static int ReadStringLength(ref DocumentReader reader)
    {
        var result = 0;
        for (var i = 0; i < 5; i++)
        {
            var b = reader.ReadByte();
            result |= (b & 0x7F) << (7 * i);
            if ((b & 0x80) == 0)
            {
                if (result < 0)
                {
                    throw new FormatException("Negative string length in document");
                }

                return result;
            }
        }

        throw new FormatException("String length in document takes more than five bytes");
    }

    private static Dictionary<string, object?> ReadDict(ref DocumentReader reader, string?[] keyValues)
    {
        // An empty container counts towards the depth as the writer counts it, so whatever is read
        // can be written again.
        Enter(ref reader);
        var count = ReadLEB(ref reader);
        if (count < 1)
        {
            reader.Depth--;
            return new Dictionary<string, object?>();
        }

        if (count > reader.Remaining / MinDictEntryBytes)
        {
            throw new EndOfStreamException();
        }

        var dict = new Dictionary<string, object?>(Reserve(ref reader, count, MinDictEntryBytes));
        for (var i = 0; i < count; i++)
        {
            var key = ReadKey(ref reader, keyValues);
            dict[key] = ReadValue(ref reader, keyValues);
        }

        reader.Depth--;
        return dict;
    }

    private static string ReadKey(ref DocumentReader reader, string?[] keyValues)
    {
        switch ((TypeCode)reader.ReadByte())
        {
            case TypeCode.Key:
                var code = ReadLEB(ref reader);
                if ((uint)code >= (uint)keyValues.Length || keyValues[code] is not { } key)
                {
                    throw new KeyNotFoundException($"Key code {code} is not in the key table");
                }

                return key;
            case TypeCode.String:
                return ReadKeyString(ref reader);
            default:
                throw new ParseException();
        }
    }

    // Keys outside the table repeat in every record ("ts_last", "1", "2", ...): each distinct short
    // key is made once per document and shared, which saves most of a big tree's small strings.
    private static string ReadKeyString(ref DocumentReader reader)
    {
        var length = ReadStringLength(ref reader);
        var bytes = reader.ReadBytes(length);
        if (length > MaxSharedKeyBytes)
        {
            return Encoding.UTF8.GetString(bytes);
        }

        Span<char> chars = stackalloc char[MaxSharedKeyBytes];
        var count = Encoding.UTF8.GetChars(bytes, chars);
        var keys = reader.SharedKeys.GetAlternateLookup<ReadOnlySpan<char>>();
        if (!keys.TryGetValue(chars[..count], out var key))
        {
            key = new string(chars[..count]);
            keys.Add(key);
        }

        return key;
    }

    private static List<object?> ReadList(ref DocumentReader reader, string?[] keyValues)
    {
        Enter(ref reader);
        var count = ReadLEB(ref reader);
        if (count < 1)
        {
            reader.Depth--;
            return new List<object?>();
        }

        if (count > reader.Remaining / MinListElementBytes)
        {
            throw new EndOfStreamException();
        }

        var list = new List<object?>(Reserve(ref reader, count, MinListElementBytes));
        for (var i = 0; i < count; i++)
        {
            list.Add(ReadValue(ref reader, keyValues));
        }

        reader.Depth--;
        return list;
    }

    /// <summary>
    /// The slots to reserve up front for a container of the given count. Every element owns at least
    /// its minimum bytes, and those bytes are never shared with another element, so an honest
    /// document never reserves more than its length in minimum-sized elements all told; forged
    /// counts nested inside each other draw on that one budget and get only what is left of it.
    /// </summary>
    private static int Reserve(ref DocumentReader reader, int count, int minElementBytes)
    {
        var slots = Math.Min(Math.Min(count, MaxInitialCapacity), reader.ReserveBudget / minElementBytes);
        reader.ReserveBudget -= slots * minElementBytes;
        return slots;
    }

    private static void Enter(ref DocumentReader reader)
    {
        if (++reader.Depth > MaxDepth)
        {
            throw new ParseException();
        }
    }
}
