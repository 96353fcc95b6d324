/*
 * Turns a tree of values into tagged bytes appended to a DocumentWriter. Write puts the header
 * down first and then hands the root to WriteValue, which calls itself for the contents of each
 * list and dictionary. Integers of every handled width go through WriteInteger and dictionary keys
 * through WriteKey. The nesting count lives on the writer: Enter raises it and the container's
 * case lowers it after the last element, so an exception leaves it raised until the writer is
 * reset.
 */
using System.Globalization;

namespace Vesk.Documents;

public static partial class VeskBinaryFormat
{
    /// <summary>
    /// Seven bits a byte, low group first: 300 goes out as 0xAC 0x02.
    /// </summary>
    internal static void WriteLEB(DocumentWriter writer, int value) => writer.WriteLeb(unchecked((uint)value));

    internal static void WriteValue(DocumentWriter writer, object? value)
    {
        // The kinds cannot overlap, so the order here is by frequency: exact types first, the
        // interface forms (slower to test) last.
        switch (value)
        {
            case null:
                writer.WriteByte((byte)TypeCode.Null);
                break;
            case string text:
                writer.WriteByte((byte)TypeCode.String);
                writer.WriteString(text);
                break;
            // The width is not kept: an int, short, sbyte or long holding 5 gives the same bytes
            // and is read back as an int.
            case int i32:
                WriteInteger(writer, i32);
                break;
            case Dictionary<string, object?> dict:
                Enter(writer);
                writer.WriteByte((byte)TypeCode.Dict);
                // The count must match the entries that follow, since no end mark is written and
                // the reader loops exactly this many times.
                WriteLEB(writer, dict.Count);
                foreach (var (key, entry) in dict)
                {
                    WriteKey(writer, key);
                    WriteValue(writer, entry);
                }

                writer.Depth--;
                break;
            case List<object?> list:
                Enter(writer);
                writer.WriteByte((byte)TypeCode.List);
                WriteLEB(writer, list.Count);
                foreach (var element in list)
                {
                    WriteValue(writer, element);
                }

                writer.Depth--;
                break;
            case double d:
                writer.WriteByte((byte)TypeCode.Double);
                writer.WriteDouble(d);
                break;
            case float f:
                writer.WriteByte((byte)TypeCode.Single);
                writer.WriteSingle(f);
                break;
            case bool flag:
                writer.WriteByte((byte)TypeCode.Bool);
                writer.WriteByte(flag ? (byte)1 : (byte)0);
                break;
            case long i64:
                WriteInteger(writer, i64);
                break;
            case short i16:
                WriteInteger(writer, i16);
                break;
            case sbyte i8:
                WriteInteger(writer, i8);
                break;
            // Gives the same bytes as the exact dictionary type, so the reader returns a
            // Dictionary whichever one was written.
            case IDictionary<string, object?> otherDict:
                Enter(writer);
                writer.WriteByte((byte)TypeCode.Dict);
                WriteLEB(writer, otherDict.Count);
                foreach (var (key, entry) in otherDict)
                {
                    WriteKey(writer, key);
                    WriteValue(writer, entry);
                }

                writer.Depth--;
                break;
            case IList<object?> otherList:
                Enter(writer);
                writer.WriteByte((byte)TypeCode.List);
                WriteLEB(writer, otherList.Count);
                // Indexing avoids the enumerator object that foreach through the interface would
                // usually allocate.
                for (var i = 0; i < otherList.Count; i++)
                {
                    WriteValue(writer, otherList[i]);
                }

                writer.Depth--;
                break;
            default:
                // Types without a case, such as uint or decimal, end here: the value is lost with
                // a warning and the write goes on.
                DocumentLog.Warning?.Invoke(string.Format(CultureInfo.InvariantCulture, "Failed to write {0}", value));
                // A null keeps the document readable: a key is never left without its value.
                writer.WriteByte((byte)TypeCode.Null);
                break;
        }
    }

    private static void WriteInteger(DocumentWriter writer, long value)
    {
        if (value < int.MinValue || value > int.MaxValue)
        {
            // Beyond the variable-length range the fixed-width tag keeps the value whole.
            writer.WriteByte((byte)TypeCode.Int64);
            writer.WriteInt64(value);
        }
        else if (value < 0)
        {
            // The magnitude of the smallest int needs all 32 bits; the reader's wrapping negation
            // turns it back into the same value.
            writer.WriteByte((byte)TypeCode.Neg);
            // Negated as a long, so int.MinValue becomes 2147483648 without overflow; -300 is
            // stored as 300 behind the Neg tag.
            writer.WriteLeb((uint)(-value));
        }
        else
        {
            writer.WriteByte((byte)TypeCode.Leb);
            writer.WriteLeb((uint)value);
        }
    }

    private static void WriteKey(DocumentWriter writer, string key)
    {
        // A key in the table costs two bytes: "id" becomes 30, 1 instead of 18, 2 and its two
        // letters. The match is ordinal, so "Id" is written as text.
        if (_keyCodes.TryGetValue(key, out var code))
        {
            writer.WriteByte((byte)TypeCode.Key);
            writer.WriteLeb((uint)code);
        }
        else
        {
            writer.WriteByte((byte)TypeCode.String);
            writer.WriteString(key);
        }
    }

    private static void Enter(DocumentWriter writer)
    {
        // Level 256 is still allowed and 257 throws, before the container's tag is written.
        if (++writer.Depth > MaxDepth)
        {
            throw new InvalidOperationException(string.Format(
                CultureInfo.InvariantCulture, "The document nests deeper than {0} levels (is a list or dictionary inside itself?)", MaxDepth));
        }
    }
}
