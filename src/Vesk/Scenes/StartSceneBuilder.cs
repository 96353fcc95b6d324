using System.Numerics;
using Vesk.App.View;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Events;
using Vesk.App.View.Loading;

namespace Vesk.Scenes;

/// <summary>
/// Builds the persistent start scene's interface: both loading screens, the dialogs that work in every
/// scene and the screen-lock overlay, with every view's fields set as the scene editor would.
/// </summary>
public static partial class StartSceneBuilder
{
    public const int SortingOrder = 100;

    public static StartSceneView Build(Scene scene)
    {
        if (!scene.FindComponents<EventSystem>(true).Any())
        {
            new SceneObject("EventSystem", scene).AddComponent<EventSystem>();
        }

        var canvas = UiObjects.CreateCanvas("StartSceneCanvas", scene, SortingOrder);
        var root = canvas.RectTransform;
        var view = canvas.SceneObject.AddComponent<StartSceneView>();

        // Drawn in this order: the screens, the dialogs over them, the lock over everything.
        view.StartingScreen = BuildStartingScreen(root);
        view.LocationScreen = BuildLocationScreen(root);
        view.MessageDialog = BuildMessageDialog(root, "MessageDialog");
        view.ServerMessageDialog = BuildMessageDialog(root, "ServerMessageDialog");
        view.ConfirmDialog = BuildConfirmDialog(root, "ConfirmDialog");
        view.ServerConfirmDialog = BuildConfirmDialog(root, "ServerConfirmDialog");
        view.QuitAppDialog = BuildConfirmDialog(root, "QuitAppDialog");
        view.LicenseDialog = BuildLicenseDialog(root);
        view.PatchNoteDialog = BuildPatchNoteDialog(root);
        view.LockerGO = BuildLocker(root);
        return view;
    }

    /// <summary>A caption that follows the player's language.</summary>
    private static Label Caption(RectTransform rect, string term, string fallback, float size, UiAlignment alignment, Engine.Rendering.Color color)
    {
        var label = UiKit.Text(rect, Term(term, fallback), size, alignment, color);
        var localized = rect.SceneObject.AddComponent<TermLabel>();
        localized.Term = term;
        localized.Fallback = fallback;
        return label;
    }

    private static SceneObject BuildLocker(RectTransform root)
    {
        var locker = UiKit.Fill(root, "Locker");
        var shade = UiKit.Picture(locker, null, new Engine.Rendering.Color(0, 0, 0, 0.3f));
        shade.RaycastTarget = true;
        UiKit.Picture(UiKit.Box(locker, "Padlock", new Vector2(0.5f, 0.5f), new Vector2(128, 128), Vector2.Zero), "VeskUI/padlock", UiKit.Gold);
        locker.SceneObject.SetActive(false);
        return locker.SceneObject;
    }

    internal static string Term(string term, string fallback) => TermLabel.TextOf(term, fallback);

    /// <summary>Keeps a fixed caption in the player's language: it reads its term again when the language changes.</summary>
    internal static Engine.Ui.Label Follow(Engine.Ui.Label label, string term, string fallback)
    {
        var localized = label.SceneObject.GetComponent<TermLabel>() ?? label.SceneObject.AddComponent<TermLabel>();
        localized.Term = term;
        localized.Fallback = fallback;
        return label;
    }
}
