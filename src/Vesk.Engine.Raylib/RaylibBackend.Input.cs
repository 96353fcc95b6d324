using System.Numerics;
using Raylib_cs;
using Vesk.Engine.Core;
using Vesk.Engine.Hosting;
using Vesk.Engine.Input;
using RL = Raylib_cs.Raylib;

namespace Vesk.Engine.Raylib;

/// <summary>
/// Input. The library keeps one state per mouse button, updated as it polls the window's events, so
/// a click pressed and released between two polls leaves no trace; keys have a queue of presses. So
/// on X the left button's presses and releases are read from the server's own events and queued (see
/// <see cref="XInputButtons"/>); elsewhere, and for the keys, the window is polled often: before drawing, and every few milliseconds while a frame waits for
/// its time. Every state seen is latched and the key queue is read after each poll, and a press shows
/// for at least one frame however short it was.
/// </summary>
public sealed partial class RaylibBackend
{
    private const double PollInterval = 0.002;

    private readonly ButtonLatch _mouse = new();

    // Where the X server's own button events can be read, every press and release of the left button
    // is queued from them, and the library's button state is not used.
    private readonly ButtonQueue _mouseQueue = new();
    private XInputButtons? _xButtons;
    private Action<int, bool>? _onXButton;
    private readonly ButtonLatch[] _keys = [.. RaylibKeys.Map.Select(_ => new ButtonLatch())];
    private readonly Dictionary<KeyboardKey, int> _keyIndex = RaylibKeys.Map
        .Select((entry, index) => (entry.Native, index))
        .ToDictionary(e => e.Native, e => e.index);

    private readonly List<char> _typed = [];
    private float _scroll;
    private int _targetFrameRate;
    private double _lastFrame;

    public FrameStart BeginFrame(InputState input)
    {
        // EndDrawing of the previous frame polled the window's events once.
        Sample();
        WaitForFrameTime();
        var now = _clock.Elapsed.TotalSeconds;
        var delta = (float)(now - _lastFrame);
        _lastFrame = now;

        for (var i = 0; i < _keys.Length; i++)
        {
            input.SetKey(RaylibKeys.Map[i].Key, _keys[i].NextFrame());
        }

        foreach (var c in _typed)
        {
            input.AddTyped(c);
        }

        _typed.Clear();
        var mouse = RL.GetMousePosition();
        input.SetMouse(new Vector2(mouse.X, RL.GetScreenHeight() - mouse.Y), _xButtons != null ? _mouseQueue.NextFrame() : _mouse.NextFrame());
        input.AddScroll(_scroll);
        _scroll = 0;

        return new FrameStart(delta, RL.WindowShouldClose(), RL.IsWindowFocused(), RL.IsWindowMinimized());
    }

    // Keeps the target frame rate, polling the window's events while it waits.
    private void WaitForFrameTime()
    {
        if (_targetFrameRate <= 0)
        {
            return;
        }

        var due = _lastFrame + (1.0 / _targetFrameRate);
        for (var left = due - _clock.Elapsed.TotalSeconds; left > 0; left = due - _clock.Elapsed.TotalSeconds)
        {
            RL.WaitTime(Math.Min(left, PollInterval));
            RL.PollInputEvents();
            Sample();
        }
    }

    // Drawing is the longest part of a frame: what came during the game's update is taken in before it.
    private void PollBeforeDrawing()
    {
        if (_open)
        {
            RL.PollInputEvents();
            Sample();
        }
    }

    // Everything one poll of the window's events left; the library forgets it at the next poll.
    private void Sample()
    {
        for (var key = RL.GetKeyPressed(); key != 0; key = RL.GetKeyPressed())
        {
            if (_keyIndex.TryGetValue((KeyboardKey)key, out var index))
            {
                _keys[index].ReportPress();
            }
        }

        for (var i = 0; i < _keys.Length; i++)
        {
            _keys[i].Report(RL.IsKeyDown(RaylibKeys.Map[i].Native));
        }

        for (var c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
        {
            if (c <= char.MaxValue)
            {
                _typed.Add((char)c);
            }
        }

        if (_xButtons != null)
        {
            _xButtons.Drain(_onXButton!);
        }
        else
        {
            _mouse.Report(RL.IsMouseButtonDown(MouseButton.Left));
        }

        _scroll += RL.GetMouseWheelMove();
    }

    private void OpenButtonEvents()
    {
        _xButtons = XInputButtons.TryOpen();
        _onXButton = OnXButton;
        if (_xButtons == null)
        {
            Log.Info("Mouse buttons from the window library's state: a click shorter than a poll can be lost");
        }
    }

    private void CloseButtonEvents()
    {
        _xButtons?.Dispose();
        _xButtons = null;
    }

    // The raw events name no window and come from the whole display: a press counts only while this
    // window has the focus and the pointer is over it. The library's pointer position stays where the
    // pointer last left the window, so a click in another window or on the desktop would otherwise land
    // there (on whatever button lies under that edge). A release always ends a press that counted,
    // wherever the pointer went meanwhile.
    private void OnXButton(int button, bool down)
    {
        if (button != 1)
        {
            return;
        }

        if (!down)
        {
            _mouseQueue.Release();
            return;
        }

        var at = RL.GetMousePosition();
        if (RL.IsWindowFocused() && RL.IsCursorOnScreen() && at.X >= 0 && at.Y >= 0 && at.X < RL.GetScreenWidth() && at.Y < RL.GetScreenHeight())
        {
            _mouseQueue.Press();
        }
    }
}
