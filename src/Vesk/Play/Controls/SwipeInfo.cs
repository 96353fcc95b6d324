using System.Numerics;

namespace Vesk.Play.Controls;

/// <summary>What the touch input remembers of one finger id; reused whenever the id begins again.</summary>
public sealed class SwipeInfo
{
    /// <summary>The id under which the mouse reports itself; it is asked as "the" pointer, not as a touch.</summary>
    public const int MouseFingerId = int.MaxValue;

    private readonly Func<int, bool> _overUi;

    public SwipeInfo(int fingerId, Vector2 startPosition, Func<int, bool> overUi)
    {
        _overUi = overUi;
        Reset(fingerId, startPosition);
    }

    public Vector2 StartPosition { get; private set; }

    public Vector2 LastPosition { get; private set; }

    public bool IsOverUI { get; private set; }

    public bool IsSwipe { get; private set; }

    public void Reset(int fingerId, Vector2 startPosition)
    {
        StartPosition = startPosition;
        LastPosition = startPosition;
        IsSwipe = false;
        IsOverUI = CheckOverUI(fingerId);
    }

    public void SetLastPosition(Vector2 position) => LastPosition = position;

    public void SetSwipe() => IsSwipe = true;

    public bool CheckOverUI(int fingerId) => _overUi(fingerId == MouseFingerId ? -1 : fingerId);
}
