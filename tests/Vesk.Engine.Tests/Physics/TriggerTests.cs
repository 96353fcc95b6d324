/*
 * Drives trigger colliders through whole host frames and compares the enter and exit lines with an
 * exact, ordered list. Watch puts a TriggerLog on a trigger and points it at the shared _log, so
 * the order of events between different triggers shows as well. The scene is built with helpers
 * from PhysicsScene, and each test changes a position or a switch and then runs a frame, since the
 * lines are expected only after that. The two nested components take the place of plain logs where
 * a handler must throw or must stop listening.
 */
using System.Numerics;
using Vesk.Engine.Physics;
using Vesk.Engine.Scenes;
using static Vesk.Engine.Tests.Physics.PhysicsScene;
using PhysicsApi = Vesk.Engine.Physics.Physics;

namespace Vesk.Engine.Tests.Physics;

public class TriggerTests : HeadlessTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case starts with an
    /// empty log.
    /// </summary>
    private readonly List<string> _log = [];

    [Fact]
    public void Passing_through_enters_once_and_exits_once_in_that_order()
    {
        Watch(Box("Door", Vector3.Zero, new Vector3(2, 2, 2), trigger: true));
        var walker = Sphere("Player", new Vector3(-5, 0, 0), 0.5f);
        Body(walker, kinematic: true);

        // The walker takes 21 steps of half a unit and spends several frames inside the door, so a
        // repeated enter would show up as an extra line.
        for (var x = -5f; x <= 5f; x += 0.5f)
        {
            walker.Transform.Position = new Vector3(x, 0, 0);
            Host.RunFrame();
        }

        Assert.Equal(["enter Door Player", "exit Door Player"], _log);
    }

    [Fact]
    public void In_one_frame_the_exits_come_before_the_enters()
    {
        Watch(Box("A", new Vector3(-2, 0, 0), Vector3.One, trigger: true));
        Watch(Box("B", new Vector3(2, 0, 0), Vector3.One, trigger: true));
        var walker = Sphere("Player", new Vector3(-2, 0, 0), 0.2f);
        Body(walker, kinematic: true);
        Host.RunFrame();

        // One jump takes the walker out of A and into B, so both events fall in the same frame and
        // their order can be checked.
        walker.Transform.Position = new Vector3(2, 0, 0);
        Host.RunFrame();

        Assert.Equal(["enter A Player", "exit A Player", "enter B Player"], _log);
    }

    [Fact]
    public void Switching_off_or_destroying_a_collider_inside_counts_as_leaving()
    {
        Watch(Sphere("Zone", Vector3.Zero, 3f, trigger: true));
        var chest = Box("Chest", new Vector3(1, 0, 0), Vector3.One);
        var rock = Box("Rock", new Vector3(-1, 0, 0), Vector3.One);
        Host.RunFrame();

        // Each change gets a frame of its own, which fixes the order of the lines. Switching the
        // chest on again must give a fresh enter, since switching it off had ended the contact.
        chest.Enabled = false;
        Host.RunFrame();
        chest.Enabled = true;
        Host.RunFrame();
        SceneObject.Destroy(rock.SceneObject);
        Host.RunFrame();

        Assert.Equal(
            ["enter Zone Chest", "enter Zone Rock", "exit Zone Chest", "enter Zone Chest", "exit Zone Rock"],
            _log);
    }

    [Fact]
    public void A_switched_off_trigger_reports_its_contacts_leaving_and_later_finds_them_again()
    {
        var zone = Watch(Sphere("Zone", Vector3.Zero, 3f, trigger: true));
        Box("Chest", new Vector3(1, 0, 0), Vector3.One);
        Host.RunFrame();

        zone.Enabled = false;
        // The second frame shows that the exit is told once and not again while the zone stays
        // off.
        Host.RunFrames(2);
        zone.Enabled = true;
        Host.RunFrame();

        Assert.Equal(["enter Zone Chest", "exit Zone Chest", "enter Zone Chest"], _log);
    }

    [Fact]
    public void Parts_of_one_body_or_one_object_and_ignored_layers_never_meet()
    {
        // The rigidbody sits on the character, so the sensor and the hitbox below it belong to one
        // body. The icon shares no body with them and is kept out by its layer alone, which leaves
        // the chest as the only contact.
        var character = new SceneObject("Character");
        var body = character.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var sensor = new SceneObject("Sensor", character.Transform).AddComponent<SphereCollider>();
        sensor.Radius = 3f;
        sensor.IsTrigger = true;
        Watch(sensor);
        new SceneObject("Hitbox", character.Transform).AddComponent<CapsuleCollider>();
        sensor.SceneObject.AddComponent<BoxCollider>(); // the sensor object's own solid part
        Box("Minimap icon", new Vector3(1, 0, 0), Vector3.One, Layers.MiniMapObjects);
        Box("Chest", new Vector3(-1, 0, 0), Vector3.One);
        // The layer pair has to be ignored before the first frame runs, or the icon's enter would
        // already be in the log.
        PhysicsApi.IgnoreLayerCollision(Layers.Default, Layers.MiniMapObjects);

        Host.RunFrame();

        Assert.Equal(["enter Sensor Chest"], _log);
    }

    [Fact]
    public void A_body_that_falls_asleep_inside_a_trigger_stays_inside()
    {
        Ground();
        Watch(Box("Trap", new Vector3(0, 0.6f, 0), new Vector3(4, 1, 4), trigger: true));
        var crate = Box("Crate", new Vector3(0, 1.5f, 0), Vector3.One);
        var body = Body(crate);

        Host.RunFrames(150);

        // Sleep is asserted first: without it, the missing exit line would prove nothing about
        // sleeping bodies.
        Assert.True(body.IsSleeping);
        Assert.Equal(["enter Trap Crate"], _log);
    }

    [Fact]
    public void A_handler_that_fails_is_logged_and_the_others_still_hear()
    {
        var zone = Watch(Sphere("Zone", Vector3.Zero, 2f, trigger: true));
        zone.SceneObject.AddComponent<FailingHandler>();
        var late = zone.SceneObject.AddComponent<TriggerLog>();
        // The failing handler sits between two logs that write to the same list, so the two equal
        // lines expected below mean that the one added before it and the one added after it were
        // both called.
        late.Lines = _log;
        Box("Chest", Vector3.Zero, Vector3.One);
        // The counter is static and may already hold failures from elsewhere, so the test compares
        // the difference and not the total.
        var failures = Vesk.Engine.Core.Log.UnhandledExceptionCount;

        Host.RunFrame();

        Assert.Equal(["enter Zone Chest", "enter Zone Chest"], _log);
        Assert.Equal(failures + 1, Vesk.Engine.Core.Log.UnhandledExceptionCount);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(60)]
    public void A_collider_moved_past_a_row_of_triggers_enters_and_leaves_each_in_turn(int triggers)
    {
        for (var i = 0; i < triggers; i++)
        {
            Watch(Sphere($"T{i}", new Vector3(i * 3, 0, 0), 1f, trigger: true));
        }

        var walker = Sphere("Walker", new Vector3(-2, 0, 0), 0.2f);
        Host.RunFrame();
        // Neighbouring triggers are 3 apart with radius 1, and the walker's radius is 0.2, so it
        // touches one only within 1.2 of its centre. At x = 1.5 it is clear of both T0 and T1, and
        // at x = 2 it enters T1, so each exit comes before the next enter. The loop ends 3 past
        // the last centre, which lets the last exit happen too.
        for (var x = -2f; x <= triggers * 3; x += 0.5f)
        {
            walker.Transform.Position = new Vector3(x, 0, 0);
            Host.RunFrame();
        }

        Assert.Equal(Enumerable.Range(0, triggers).SelectMany(i => new[] { $"enter T{i} Walker", $"exit T{i} Walker" }), _log);
    }

    [Fact]
    public void A_handler_that_does_not_listen_holds_no_contacts_and_hears_what_is_inside_once_it_listens()
    {
        // The ear starts out not listening, so the zone and the walker overlap from the first
        // frame without a line being written. The post reaches only to x = -5, out of the zone's
        // reach until the last move.
        var zone = Sphere("Zone", Vector3.Zero, 3f, trigger: true);
        var ear = zone.SceneObject.AddComponent<ListeningLog>();
        ear.Lines = _log;
        var walker = Sphere("Walker", new Vector3(1, 0, 0), 0.5f, trigger: true);
        Watch(Sphere("Post", new Vector3(-6, 0, 0), 1f, trigger: true));
        Host.RunFrames(2);

        // Moving about while nobody listens tells nothing and keeps nothing.
        walker.Transform.Position = new Vector3(1.5f, 0, 0);
        // The centres are now 2 apart with radii 3 and 0.5, so the walker is still inside when the
        // ear begins to listen.
        zone.Transform.Position = new Vector3(-0.5f, 0, 0);
        Host.RunFrame();
        Assert.Empty(_log);

        ear.Listens = true;
        Host.RunFrame();
        Assert.Equal(["enter Zone Walker"], _log);

        // A zone not listening is still seen by the triggers that do.
        ear.Listens = false;
        // This frame brings the walker's exit, which still reaches the ear although it has stopped
        // listening. The zone moves only afterwards, so the exit is put down to the switch and not
        // to the move.
        Host.RunFrame();
        zone.Transform.Position = new Vector3(-4.5f, 0, 0);
        Host.RunFrame();
        Assert.Equal(["enter Zone Walker", "exit Zone Walker", "enter Post Zone"], _log);
    }

    /// <summary>
    /// Hands the trigger back in its own type, so a call can wrap the making of a collider and the
    /// result can still be used as a Box or Sphere collider.
    /// </summary>
    private T Watch<T>(T trigger)
        where T : Collider
    {
        trigger.SceneObject.AddComponent<TriggerLog>().Lines = _log;
        return trigger;
    }

    private sealed class FailingHandler : Component, ITriggerEnterHandler
    {
        public void OnTriggerEnter(Collider other) => throw new InvalidOperationException("broken");
    }

    private sealed class ListeningLog : Component, ITriggerEnterHandler, ITriggerExitHandler, ITriggerHearing
    {
        private bool _listens;

        public List<string> Lines { get; set; } = [];

        public bool Listens
        {
            get => _listens;
            set
            {
                _listens = value;
                // The field is set before the notice goes out, so a reader of HearsTriggers during
                // this call would see the new value. The notice is sent even if the value did not
                // change.
                PhysicsApi.TriggerHearingChanged();
            }
        }

        public bool HearsTriggers => _listens;

        public void OnTriggerEnter(Collider other) => Lines.Add($"enter {Name} {other.Name}");

        public void OnTriggerExit(Collider other) => Lines.Add($"exit {Name} {other.Name}");
    }
}
