namespace Vesk.Engine.Animation;

public enum AnimatorConditionMode
{
    /// <summary>A bool is true or a trigger is set.</summary>
    If,

    /// <summary>A bool is false or a trigger is not set.</summary>
    IfNot,
    Greater,
    Less,

    /// <summary>An int equals the threshold.</summary>
    Equals,
    NotEqual,
}
