/*
 * Reads the curve of a tween on its own object when C is released and logs each key as a Keyframe
 * constructor call, one per line; without a tween it logs nothing.
 */
using System.Globalization;
using System.Text;
using Vesk.Engine.Core;
using Vesk.Engine.Input;
using Vesk.Engine.Scenes;

namespace Vesk.App.View.Animation;

/// <summary>A developer aid: releasing C logs the keys of the tween curve on the same object as code.</summary>
public sealed class DebugCurveKeys : Component
{
    protected override void Update()
    {
        if (Input.GetKeyUp(Key.C))
        {
            GetKeys();
        }
    }

    private void GetKeys()
    {
        var tween = GetComponent<TweenAnimation>();
        if (tween == null)
        {
            return;
        }

        var text = new StringBuilder();
        var keys = tween.Curve.Keys;
        for (var i = 0; i < keys.Count; i++)
        {
            var k = keys[i];
            text.Append(CultureInfo.InvariantCulture, $"new Keyframe({R(k.Time)}f, {R(k.Value)}f, {R(k.InTangent)}f, {R(k.OutTangent)}f)");
            // The last key gets no comma, so the text can be pasted as an argument list.
            if (i < keys.Count - 1)
            {
                text.Append(",\n");
            }
        }

        Log.Info(text.ToString());
    }

    /// <summary>
    /// Three decimals and a point in every locale: 0.33333 becomes 0.333.
    /// </summary>
    private static string R(float value) => Math.Round(value, 3, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
}
