using Vesk.App.View;

namespace Vesk.Scenes.Map;

/// <summary>The map scene's dialog table: the dialog views that open on the map, by presenter class.</summary>
public sealed class MapSceneView : SceneView<VeskScenePresenter>
{
    public MapPointDialogView PointDialog { get; set; } = null!;

    protected override void OnAttached()
    {
        base.OnAttached();
        BindDialog(PointDialog);
    }
}
