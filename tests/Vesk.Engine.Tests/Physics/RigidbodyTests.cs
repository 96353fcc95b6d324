/*
 * Checks how bodies move over simulated frames, thirty to the second: falling, landing, sleeping,
 * taking impulses, ignoring layers and being moved by hand. Each test sets up its bodies, runs
 * frames, then reads the transforms the physics wrote back. The last test does this for a set of
 * linked parts that is first held still and then let go.
 */
using System.Numerics;
using Vesk.Engine.Physics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using static Vesk.Engine.Tests.Physics.PhysicsScene;
using PhysicsApi = Vesk.Engine.Physics.Physics;

namespace Vesk.Engine.Tests.Physics;

public class RigidbodyTests : HeadlessTest
{
    [Fact]
    public void Dynamic_body_falls_lands_on_the_ground_and_sleeps_while_kinematic_and_weightless_ones_stay()
    {
        Ground();
        var falling = Body(Box("Crate", new Vector3(0, 5, 0), Vector3.One));
        var held = Body(Box("Held", new Vector3(3, 5, 0), Vector3.One), kinematic: true);
        var floating = Body(Box("Balloon", new Vector3(-3, 5, 0), Vector3.One));
        floating.UseGravity = false;

        // Half a second in, the crate must have left height 5 without having landed yet.
        Host.RunFrames(15);
        Assert.InRange(falling.Transform.Position.Y, 1f, 4.5f);

        Host.RunFrames(150);
        // A box of size 1 rests with its centre half a unit above the ground.
        Assert.Equal(0.5f, falling.Transform.Position.Y, 1);
        Assert.True(falling.IsSleeping);
        Assert.Equal(5f, held.Transform.Position.Y);
        Assert.Equal(5f, floating.Transform.Position.Y, 3);
    }

    [Fact]
    public void Impulses_change_velocity_by_impulse_over_mass_and_kinematic_bodies_ignore_them()
    {
        var body = Body(Sphere("Ball", Vector3.Zero, 0.5f), mass: 2f);
        body.UseGravity = false;
        var wall = Body(Sphere("Post", new Vector3(10, 0, 0), 0.5f), kinematic: true);

        // An impulse is divided by mass, 4 / 2 = 2, while a velocity change is added as it is.
        // Both show in the velocity before any frame runs.
        body.AddForce(new Vector3(4, 0, 0), ForceMode.Impulse);
        wall.AddForce(new Vector3(4, 0, 0), ForceMode.Impulse);
        body.AddForce(new Vector3(0, 0, 1), ForceMode.VelocityChange);

        Assert.Equal(new Vector3(2, 0, 1), body.Velocity, new Vector3EqualityComparer(1e-4f));
        Assert.Equal(Vector3.Zero, wall.Velocity);
        Host.RunFrames(30); // one second
        Assert.Equal(2f, body.Transform.Position.X, 1);
    }

    [Fact]
    public void Ignored_layers_pass_through_each_other()
    {
        Ground();
        // Only this pair of layers is ignored, so the second box, on the default layer, must still
        // land on the same ground.
        PhysicsApi.IgnoreLayerCollision(Layers.AttackCollider, Layers.Ground);
        var ghost = Body(Box("Ghost", new Vector3(0, 2, 0), Vector3.One, Layers.AttackCollider));
        var solid = Body(Box("Solid", new Vector3(3, 2, 0), Vector3.One));

        Host.RunFrames(60);

        Assert.True(ghost.Transform.Position.Y < -2f);
        Assert.Equal(0.5f, solid.Transform.Position.Y, 1);
    }

    [Fact]
    public void Moving_a_dynamic_body_teleports_it_and_a_static_collider_follows_its_transform()
    {
        var body = Body(Box("Crate", Vector3.Zero, Vector3.One));
        body.UseGravity = false;
        var wall = Box("Wall", new Vector3(0, 0, 5), Vector3.One);
        // This frame lets the physics take in the first positions, so the moves that follow are
        // changes to colliders it already knows.
        Host.RunFrame();

        body.Transform.Position = new Vector3(20, 0, 0);
        wall.Transform.Position = new Vector3(0, 0, 8);
        Host.RunFrame();

        Assert.Equal(20f, body.Transform.Position.X, 3);
        Assert.True(PhysicsApi.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        // The wall's near face is at 8 - 0.5 = 7.5; left at its old place it would be hit at 4.5.
        Assert.Equal(7.5f, hit.Distance, 3);
    }

    [Fact]
    public void Ragdoll_hangs_together_falls_and_sleeps_once_settled()
    {
        Ground();
        var ragdoll = TestRagdoll.Build(new Vector3(0, 1.2f, 0));
        foreach (var part in ragdoll.Parts)
        {
            part.IsKinematic = true;
        }

        // Kinematic parts must hold their pose for a second, although they hang in the air.
        Host.RunFrames(30);
        Assert.Equal(1.2f, ragdoll.Pelvis.Transform.Position.Y, 3);

        // Death: the parts are handed to the physics with a push, as a body turned into a ragdoll is.
        foreach (var part in ragdoll.Parts)
        {
            part.IsKinematic = false;
            part.Velocity = new Vector3(1f, 0, 0);
        }

        // Ten seconds for the parts to fall, slide and come to rest.
        Host.RunFrames(300);

        Assert.All(ragdoll.Parts, part => Assert.True(part.IsSleeping, $"{part.Name} still moves"));
        Assert.All(ragdoll.Parts, part => Assert.InRange(part.Transform.Position.Y, 0f, 0.6f));
        foreach (var (child, parent, gap) in ragdoll.Links)
        {
            // Linked parts may end up to a fifth nearer or farther apart than their gap, so a
            // joint that came loose or collapsed shows here.
            Assert.InRange(Vector3.Distance(child.Transform.Position, parent.Transform.Position), gap * 0.8f, gap * 1.2f);
        }
    }
}
