using System.Numerics;
using Vesk.Engine.Physics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Tests.Physics;

/// <summary>The physics moves only colliders whose transforms changed; every way a transform changes must reach it.</summary>
public class MovedColliderTests : HeadlessTest
{
    [Fact]
    public void Colliders_follow_their_own_moves_their_parents_and_moves_read_back_before_the_frame()
    {
        var parent = new SceneObject("Parent", SceneManager.ActiveScene);
        var child = new SceneObject("Box", parent.Transform);
        child.AddComponent<BoxCollider>();
        Host.RunFrame();
        Assert.True(Hit(new Vector3(0, 0, -5)));

        // Moved and read back at once: the physics still hears of it.
        child.Transform.LocalPosition = new Vector3(10, 0, 0);
        _ = child.Transform.Position;
        Host.RunFrame();
        Assert.False(Hit(new Vector3(0, 0, -5)));
        Assert.True(Hit(new Vector3(10, 0, -5)));

        parent.Transform.Position = new Vector3(0, 20, 0);
        Host.RunFrame();
        Assert.True(Hit(new Vector3(10, 20, -5)));

        parent.Transform.LocalScale = new Vector3(4, 4, 4);
        Host.RunFrame();
        Assert.True(Hit(new Vector3(40 + 1.5f, 20, -5)));

        // Switched off and on where it now stands.
        child.SetActive(false);
        Host.RunFrame();
        Assert.False(Hit(new Vector3(40, 20, -5)));
        child.SetActive(true);
        Host.RunFrame();
        Assert.True(Hit(new Vector3(40, 20, -5)));
    }

    private static bool Hit(Vector3 from) => Vesk.Engine.Physics.Physics.Raycast(new Ray(from, Vector3.UnitZ), out _, 10f);
}
