/*
 * Checks how mouse presses and releases reach colliders in the scene, through a main camera and a
 * headless backend. Each simulated mouse state is queued and then consumed by one frame, and
 * listeners on the colliders write what they receive to one shared log. The tests compare that
 * log, so both the receiver and the order of events count.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Events;
using static Vesk.Engine.Tests.Physics.PhysicsScene;

namespace Vesk.Engine.Tests.Physics;

public class ColliderPointerTests : HeadlessTest
{
    private static readonly Vector2 _middle = new(640, 360);
    private readonly List<string> _log = [];

    /// <summary>
    /// The camera stands at z = -10, so a pointer in the middle of the screen looks at the origin.
    /// xUnit makes a new instance for each test, which gives each its own camera and log.
    /// </summary>
    public ColliderPointerTests()
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
    }

    [Fact]
    public void Press_goes_to_the_nearest_collider_and_the_release_to_the_same_object_wherever_it_is()
    {
        Listen(Box("Near", Vector3.Zero, Vector3.One));
        // This box is larger but its front face is at z = 4.5, behind the near one at -0.5.
        Listen(Box("Far", new Vector3(0, 0, 5), new Vector3(3, 3, 1)));

        Mouse(_middle, held: true);
        Mouse(_middle + new Vector2(100, 0), held: true);
        // The pointer is now off both boxes, yet the release belongs to the object that took the
        // press. The held move before it logs nothing.
        Mouse(new Vector2(10, 10), held: false);

        Assert.Equal(["down Near 640,360", "up Near 10,10"], _log);
    }

    [Fact]
    public void Interface_under_the_pointer_comes_first_and_empty_space_gets_nothing()
    {
        Listen(Box("Chest", Vector3.Zero, Vector3.One));
        Listen(Box("Tree", new Vector3(4, 0, 0), Vector3.One));
        var canvas = UiObjects.CreateCanvas("Hud", SceneManager.ActiveScene);
        var button = UiObjects.Create("Button", canvas.RectTransform, new Vector2(400, 400)).SceneObject;
        button.AddComponent<Image>();

        Mouse(_middle, held: true); // over the button
        Mouse(_middle, held: false);
        Mouse(new Vector2(1200, 700), held: true); // over nothing at all
        Mouse(new Vector2(1200, 700), held: false);
        Assert.Empty(_log);

        // With the button inactive the same press reaches the chest, which shows that the
        // interface was what held it back.
        button.SetActive(false);
        Mouse(_middle, held: true);
        Assert.Equal(["down Chest 640,360"], _log);
    }

    private void Listen(Vesk.Engine.Physics.Collider collider) => collider.SceneObject.AddComponent<PointerLog>().Lines = _log;

    private void Mouse(Vector2 position, bool held)
    {
        Backend.QueueInput(input => input.SetMouse(position, held));
        Host.RunFrame();
    }

    private sealed class PointerLog : Component, IPointerDownHandler, IPointerUpHandler
    {
        public List<string> Lines { get; set; } = [];

        public void OnPointerDown(PointerEventData eventData) => Lines.Add($"down {Name} {eventData.Position.X:0},{eventData.Position.Y:0}");

        public void OnPointerUp(PointerEventData eventData) => Lines.Add($"up {Name} {eventData.Position.X:0},{eventData.Position.Y:0}");
    }
}
