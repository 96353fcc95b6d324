
namespace Vesk.Foundation;

/// <summary>A per-frame system of the game-systems engine.</summary>
public interface IGameSystem
{
    void Update(double deltaTime);
}
