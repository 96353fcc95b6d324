using Vesk.Engine.Scenes;
using Vesk.Foundation;

namespace Vesk.TestSupport;

/// <summary>Ticks the game's loop once per engine frame, as the application object does in the game.</summary>
public sealed class SystemDriver : Component
{
    public QoSystem? System { get; set; }

    protected override void Update() => System?.Update();
}
