using System.Collections;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vesk.Foundation;

/// <summary>A 3D vector stored as a list of three single floats [x, y, z].</summary>
public class SchemeVector3 : QoScheme.CastedValue<Vector3>, IModel
{
    // Reused for every write: the tree holds this very list, changed in place.
    private readonly List<object?> _data = [0f, 0f, 0f];

    public SchemeVector3()
        : this(Vector3.Zero)
    {
    }

    public SchemeVector3(Vector3 defaultValue)
        : base(defaultValue)
    {
    }

    protected override Vector3 FromObject(object? dataValue)
    {
        if (dataValue is not IList list)
        {
            throw new InvalidCastException(string.Concat("A vector is stored as a list, not ", dataValue?.GetType().Name ?? "null"));
        }

        if (list.Count < 3)
        {
            return Value;
        }

        return new Vector3(
            SchemeValueConversion.ToFloat(list[0]),
            SchemeValueConversion.ToFloat(list[1]),
            SchemeValueConversion.ToFloat(list[2]));
    }

    protected override object? ToObject(Vector3 vector)
    {
        Store(0, vector.X);
        Store(1, vector.Y);
        Store(2, vector.Z);
        return _data;
    }

    // A walking character writes its position every frame: each component is written into the box the list
    // already holds (the list and its boxes are this leaf's own), so a step costs no memory.
    private void Store(int index, float value)
    {
        if (_data[index] is not float held)
        {
            _data[index] = value;
        }
        else if (BitConverter.SingleToInt32Bits(held) != BitConverter.SingleToInt32Bits(value))
        {
            Unsafe.Unbox<float>(_data[index]!) = value;
        }
    }
}
