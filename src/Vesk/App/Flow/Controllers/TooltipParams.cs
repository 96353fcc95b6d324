using System.Numerics;

namespace Vesk.App.Flow.Controllers;

/// <summary>A tooltip request: where, how far off, and what it says.</summary>
public sealed record TooltipParams(Vector3 Position, int OffsetDist, string Caption, string Text);
