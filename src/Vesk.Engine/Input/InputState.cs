using System.Numerics;

namespace Vesk.Engine.Input;

/// <summary>
/// What the player did this frame, as the backend reported it. The mouse's left button is touch 0;
/// Escape is the back key. Positions are pixels with the origin at the bottom left.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _down = [];
    private readonly HashSet<Key> _up = [];
    private readonly List<Touch> _touches = [];
    private readonly List<char> _typed = [];
    private bool _mouseWasDown;
    private Vector2 _lastMouse;

    public IReadOnlyList<Touch> Touches => _touches;

    public Vector2 MousePosition { get; private set; }

    public bool MouseHeld { get; private set; }

    public float ScrollDelta { get; private set; }

    /// <summary>Characters typed this frame, for text fields.</summary>
    public IReadOnlyList<char> TypedCharacters => _typed;

    public bool GetKey(Key key) => _held.Contains(key);

    public bool GetKeyDown(Key key) => _down.Contains(key);

    public bool GetKeyUp(Key key) => _up.Contains(key);

    /// <summary>Starts a new frame: the edges of the last one are forgotten.</summary>
    public void BeginFrame()
    {
        _down.Clear();
        _up.Clear();
        _touches.Clear();
        _typed.Clear();
        ScrollDelta = 0;
    }

    public void SetKey(Key key, bool held)
    {
        if (held && _held.Add(key))
        {
            _down.Add(key);
        }
        else if (!held && _held.Remove(key))
        {
            _up.Add(key);
        }
    }

    public void AddTyped(char c) => _typed.Add(c);

    public void AddScroll(float delta) => ScrollDelta += delta;

    /// <summary>Turns the mouse into touch 0: a press begins it, motion moves it, a release ends it.</summary>
    public void SetMouse(Vector2 position, bool held)
    {
        MousePosition = position;
        MouseHeld = held;
        var delta = position - _lastMouse;
        if (held && !_mouseWasDown)
        {
            _touches.Add(new Touch(0, position, Vector2.Zero, TouchPhase.Began) { IsMouse = true });
        }
        else if (held)
        {
            _touches.Add(new Touch(0, position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved) { IsMouse = true });
        }
        else if (_mouseWasDown)
        {
            _touches.Add(new Touch(0, position, delta, TouchPhase.Ended) { IsMouse = true });
        }

        _mouseWasDown = held;
        _lastMouse = position;
    }

    /// <summary>Adds a touch that does not come from the mouse (scripted input in simulations).</summary>
    public void AddTouch(Touch touch) => _touches.Add(touch);
}
