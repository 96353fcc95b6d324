namespace Vesk.Engine.Noise;

/// <summary>A coherent noise source: a smooth value, roughly in [-1, 1], at every point of space.</summary>
public interface INoiseModule
{
    double GetValue(double x, double y, double z);
}
