using Vesk.App.Flow;
using System.Numerics;
using Vesk.Engine.Input;
using Vesk.Models.Characters;

namespace Vesk.App;

public sealed partial class VeskApp
{
    private static readonly (Key Key, string Script)[] _debugScripts =
    [
        (Key.P, "debug.key_p"),
        (Key.L, "debug.key_l"),
        (Key.B, "debug.key_b"),
        (Key.X, "debug.key_x"),
        (Key.E, "debug.key_e"),
        (Key.T, "debug.key_t"),
        (Key.Y, "debug.key_y"),
    ];

    /// <summary>
    /// The developer's keys, for a frame in which a key went down. Nothing in the game calls it; the
    /// engine's key set has no minus or equals key, so the hunger hit and "debug.key_plus" sit on H and K.
    /// </summary>
    public void EditorKeys()
    {
        var render = _flow?.Render;
        if (Input.GetKeyDown(Key.Alpha1))
        {
            render?.SetQualtiy(0);
        }

        if (Input.GetKeyDown(Key.Alpha2))
        {
            render?.SetQualtiy(1);
        }

        if (Input.GetKeyDown(Key.Alpha3))
        {
            render?.SetQualtiy(2);
        }

        if (_core?.Player == null)
        {
            return;
        }

        if (Input.GetKeyDown(Key.H))
        {
            _core.Player.Character.Hit(10, Vector3.Zero, DamageSource.HUNGER, null, 0, null, string.Empty);
        }

        if (Input.GetKeyDown(Key.K))
        {
            _core.EvalScript("debug.key_plus");
        }

        foreach (var (key, script) in _debugScripts)
        {
            if (Input.GetKeyDown(key))
            {
                _core.EvalScript(script);
            }
        }
    }
}
