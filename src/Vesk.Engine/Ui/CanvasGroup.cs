using Vesk.Engine.Scenes;

namespace Vesk.Engine.Ui;

/// <summary>
/// Fades a subtree and controls whether it takes input: the alphas of nested groups multiply, and
/// one group that is not interactable or does not block ray casts switches that off below it.
/// </summary>
public sealed class CanvasGroup : Component
{
    private bool _blocksRaycasts = true;
    private bool _ignoreParentGroups;
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts
    {
        get => _blocksRaycasts;
        set => UiChanges.Set(ref _blocksRaycasts, value);
    }

    /// <summary>Ignore the groups above this one.</summary>
    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set => UiChanges.Set(ref _ignoreParentGroups, value);
    }

    /// <summary>The product of the alphas of the enabled groups at and above an object.</summary>
    public static float AlphaOf(SceneObject obj)
    {
        var alpha = 1f;
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var group = t.SceneObject.GetComponent<CanvasGroup>();
            if (group != null && group.Enabled)
            {
                alpha *= group._alpha;
                if (group.IgnoreParentGroups)
                {
                    break;
                }
            }
        }

        return alpha;
    }

    /// <summary>False when an enabled group at or above the object is not interactable.</summary>
    public static bool IsInteractable(SceneObject obj) => Walk(obj, g => g.Interactable);

    /// <summary>False when an enabled group at or above the object lets ray casts through.</summary>
    public static bool BlocksRaycastsAt(SceneObject obj) => Walk(obj, g => g.BlocksRaycasts);

    private static bool Walk(SceneObject obj, Func<CanvasGroup, bool> test)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var group = t.SceneObject.GetComponent<CanvasGroup>();
            if (group != null && group.Enabled)
            {
                if (!test(group))
                {
                    return false;
                }

                if (group.IgnoreParentGroups)
                {
                    break;
                }
            }
        }

        return true;
    }
}
