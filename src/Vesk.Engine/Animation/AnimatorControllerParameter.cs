namespace Vesk.Engine.Animation;

/// <summary>A named value of a controller; each animator keeps its own copy, starting at the default.</summary>
public sealed class AnimatorControllerParameter
{
    public AnimatorControllerParameter(string name, AnimatorControllerParameterType type)
    {
        Name = name;
        NameHash = Animator.StringToHash(name);
        Type = type;
    }

    public string Name { get; }

    public int NameHash { get; }

    public AnimatorControllerParameterType Type { get; }

    public float DefaultFloat { get; set; }

    public int DefaultInt { get; set; }

    public bool DefaultBool { get; set; }
}
