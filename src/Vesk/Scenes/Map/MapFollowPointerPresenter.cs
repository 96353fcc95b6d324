/*
 * Supplies a pointer's icon, colour and target, and swaps it with the point's own icon so that one
 * shows while the other is hidden. It listens to the point's change signal and emits its end
 * signal once the point is no longer visible.
 */
using Vesk.App.View;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.World.Map;

namespace Vesk.Scenes.Map;

/// <summary>The off-screen pointer of one map point: its icon, and its end when the point stops being shown.</summary>
public sealed class MapFollowPointerPresenter : VeskPresenter
{
    private readonly QoSignalEmitter _endSignal = new(false);
    private readonly MapPointDescription _desc;
    private readonly MapPointPresenter? _pointPresenter;

    public MapFollowPointerPresenter(MapPointDescription desc, Transform target, MapPointPresenter? pointPresenter)
    {
        _desc = desc;
        Target = target;
        _pointPresenter = pointPresenter;
        pointPresenter?.ChangedSignal.Bind(OnPointChanged);
    }

    public QoSignal EndSignal => _endSignal;

    public Transform Target { get; }

    public string SpriteName => _desc.MapIcon;

    public Color SpriteColor => _desc.MapIconColor;

    public void OnPonterBecomeVisible() => _pointPresenter?.DeactivateIcon();

    public void OnPonterBecomeInvisible() => _pointPresenter?.ActivateIcon();

    private void OnPointChanged()
    {
        // Without a point presenter the pattern fails, so such a pointer never ends from here.
        if (_pointPresenter is { IsVisible: false })
        {
            _endSignal.Emit();
        }
    }
}
