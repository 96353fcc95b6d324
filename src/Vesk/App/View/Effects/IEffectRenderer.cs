namespace Vesk.App.View.Effects;

/// <summary>A renderer whose shared material an effect may replace and drive.</summary>
public interface IEffectRenderer
{
    EffectMaterial SharedMaterial { get; set; }
}
