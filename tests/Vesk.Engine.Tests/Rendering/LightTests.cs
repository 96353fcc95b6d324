/*
 * Checks that Light.FindFirst keeps giving the right light of a type when the earlier answer drops
 * out. The one theory loads a scene with a sun under a group and a point lamp, asks once for each
 * type so that there is an answer to go stale, adds a spare sun, applies the named change and asks
 * again. The lamp shows that a change to the sun leaves the other type's answer right.
 */
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Tests.Rendering;

public sealed class LightTests : HeadlessTest
{
    /// <summary>
    /// Each name must match a case of the switch below: an unmatched one would change nothing, and
    /// the last check for the spare sun would fail.
    /// </summary>
    public static TheoryData<string> Changes => ["switched off", "type changed", "object hidden", "parent hidden", "destroyed", "scene unloaded"];

    /// <summary>The first light of each type is kept between asks, yet every change that hides or moves it is seen.</summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void TheFirstLightOfATypeFollowsEveryChangeThatHidesIt(string change)
    {
        SceneManager.Register("lit", scene =>
        {
            var group = new SceneObject("group", scene);
            // The type is left at its default, which the Directional lookups below rely on.
            _ = new SceneObject("sun", group.Transform).AddComponent<Light>();
            _ = new SceneObject("lamp", scene).AddComponent<Light>().Type = LightType.Point;
        });
        SceneManager.LoadSceneAsync("lit");
        Host.RunFrames(1);
        var scene = SceneManager.ActiveScene;
        var sun = scene.Find("sun")!.GetComponent<Light>()!;
        var lamp = scene.Find("lamp")!.GetComponent<Light>()!;
        Assert.Same(sun, Light.FindFirst(LightType.Directional));
        Assert.Same(lamp, Light.FindFirst(LightType.Point));

        // A second sun further on takes over once the first is gone.
        var spare = new SceneObject("spare sun", scene).AddComponent<Light>();
        Assert.Same(sun, Light.FindFirst(LightType.Directional));

        switch (change)
        {
            case "switched off":
                sun.Enabled = false;
                break;
            case "type changed":
                sun.Type = LightType.Point;
                break;
            case "object hidden":
                sun.SceneObject.SetActive(false);
                break;
            case "parent hidden":
                // The sun's own active flag is untouched here; it is hidden through its parent
                // alone.
                scene.Find("group")!.SetActive(false);
                break;
            case "destroyed":
                SceneObject.Destroy(sun.SceneObject);
                break;
            case "scene unloaded":
                SceneManager.Register("dark", _ => { });
                SceneManager.LoadSceneAsync("dark");
                Host.RunFrames(1);
                Assert.Null(Light.FindFirst(LightType.Directional));
                Assert.Null(Light.FindFirst(LightType.Point));
                // The spare sun went with the old scene, so the checks after the switch do not
                // apply.
                return;
        }

        Assert.Same(spare, Light.FindFirst(LightType.Directional));

        // The sun turned into a point light comes before the lamp in the scene.
        Assert.Same(change == "type changed" ? sun : lamp, Light.FindFirst(LightType.Point));
    }
}
