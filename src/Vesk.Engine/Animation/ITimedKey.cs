namespace Vesk.Engine.Animation;

/// <summary>A key that sits at a time of its clip, so one search serves every kind of key.</summary>
internal interface ITimedKey
{
    float Time { get; }
}
