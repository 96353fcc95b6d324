using Vesk.Engine.Scenes;
using Vesk.Play.Controls;

namespace Vesk.Previews.GameScenes;

/// <summary>Ticks the stick's timer once a frame, as the HUD root does in the location.</summary>
internal sealed class StickTicker : Component
{
    public DpadController? Stick { get; set; }

    protected override void Update() => Stick?.CallUpdate();
}
