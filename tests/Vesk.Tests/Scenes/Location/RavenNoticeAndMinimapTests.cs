/*
 * Tests two small pieces of the location HUD: the raven marker that tells of waiting tasks, and
 * the radar with its minimap. The raven test drives a presenter through a fake cage source,
 * changing its state and then emitting the signal the presenter listens to. The radar test builds
 * a minimap stand and its radar image, initialises it twice as two visits would, then destroys it.
 * Both use the game world set up by the base class.
 */
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Foundation;
using Vesk.Location.Minimap;
using Vesk.Play.Hud;
using Vesk.Tests.Foundation;

namespace Vesk.Tests.Scenes.Location;

[Collection(InjectorCollection.Name)]
public sealed class RavenNoticeAndMinimapTests : LocationSceneWorld
{
    [Fact]
    public void The_raven_shows_at_home_with_a_cage_and_waiting_tasks_and_hides_in_build_mode_or_without_the_cage()
    {
        var cage = new FakeCage();
        var anchor = new SceneObject("anchor").Transform;
        anchor.Position = new System.Numerics.Vector3(3, 1, -2);
        cage.Anchor = anchor;
        Player.Tasks.Give();
        // The player has to be inside the home location with a task on offer before the marker can
        // show, so both are arranged and asserted first. A later failure then points to the
        // presenter and not to the setup.
        var movement = Core.Map!.Movement;
        ((Vesk.World.Map.MapMovement)movement).EnterCurrentLocation();
        Assert.True(movement.IsInsideHomeLocation);
        Assert.Contains(Player.Tasks.Tasks, t => t.Status == Vesk.Models.Progression.TaskStatus.Available);

        var presenter = new RavenNotifyPresenter(cage, Player.Tasks, movement);
        var view = new SceneObject("raven").AddComponent<RavenNotifyView>();
        view.Root = new SceneObject("marker");
        view.Attach(presenter);
        Assert.True(presenter.IsVisible);
        Assert.Equal(anchor.Position, presenter.AnchorPoint);

        // Changing the fake's properties tells nobody; the presenter is expected to follow only
        // once Changed has emitted the signal.
        cage.BuilderMode = true;
        cage.Changed();
        Assert.False(presenter.IsVisible);

        cage.BuilderMode = false;
        cage.Anchor = null;
        cage.Changed();
        Assert.False(presenter.IsVisible);
        // With the cage gone the presenter hides but keeps its last anchor point, so the position
        // stays readable without an anchor.
        Assert.Equal(anchor.Position, presenter.AnchorPoint);

        cage.Anchor = anchor;
        cage.Changed();
        Assert.True(presenter.IsVisible);
        // The cage, its anchor and the movement are all as in the visible case, so the empty task
        // collection alone keeps this marker off.
        Assert.False(new RavenNotifyPresenter(cage, new Vesk.Models.Progression.TaskCollection(), movement).IsVisible);

        // Outside the home the marker stays off whatever the base holds.
        Assert.False(new RavenNotifyPresenter(cage, Player.Tasks, null).IsVisible);
    }

    [Fact]
    public void The_radar_shows_the_minimap_texture_and_its_camera_sees_only_the_minimap_layer()
    {
        var minimap = MiniMapRenderer.CreateStand(SceneManager.ActiveScene);
        var canvas = UiObjects.CreateCanvas("hud", SceneManager.ActiveScene, 1);
        minimap.RadarRender = MinimapHud.Build(canvas.RectTransform);
        // The radar image starts disabled and is switched on by Init, when there is a texture to
        // show.
        Assert.False(minimap.RadarRender.Enabled);
        var player = new SceneObject("player");
        minimap.Init(Core.Map!.CurrentLocation!.Description, new SceneObject("root").Transform, player.Transform);
        Assert.Same(minimap.Texture, minimap.RadarRender.Texture);
        Assert.True(minimap.RadarRender.Enabled);
        // The culling mask holds one bit per layer, so equality with a single shifted bit means
        // that no other layer is drawn.
        Assert.Equal(1 << Layers.MiniMapObjects, minimap.Camera.CullingMask);

        var icon = MinimapIcons.Create(player.Transform, MinimapDepthLayer.Player, MinimapIcons.Player, 2f);
        Assert.Equal(Layers.MiniMapObjects, icon.SceneObject.Layer);
        var renderer = icon.GetComponent<MeshRenderer>()!;
        Assert.True(renderer.SharedMaterial!.RenderQueue > 3000);
        Assert.False(renderer.CastShadows);

        // A second visit's texture replaces the first, and the old one is not left on the radar.
        var first = minimap.Texture;
        minimap.Init(Core.Map!.CurrentLocation!.Description, new SceneObject("root").Transform, player.Transform);
        Assert.NotSame(first, minimap.RadarRender.Texture);
        // The frame after Destroy lets the removal take effect; only then is the radar expected to
        // have let go of the texture.
        SceneObject.Destroy(minimap.SceneObject);
        Frame();
        Assert.Null(minimap.RadarRender.Texture);
    }

    /// <summary>
    /// Stands in for the base's raven cage, with state the test can set freely.
    /// </summary>
    private sealed class FakeCage : IRavenCageSource
    {
        private readonly QoSignalEmitter _changed = new(false);

        public bool BuilderMode { get; set; }

        public Transform? Anchor { get; set; }

        public QoSignal ChangedSignal => _changed;

        public Transform? GetRavenCageAnchor() => Anchor;

        public void Changed() => _changed.Emit();
    }
}
