using Vesk.App.View.Pooling;

namespace Vesk.Play.Animation;

/// <summary>A pooled weapon or tool model; taking it shows it, returning it hides it.</summary>
public sealed class EquipmentController : PoolItemController
{
    public ToolContainer? ToolContainer { get; set; }

    public WeaponContainer? WeaponContainer { get; set; }

    public void Init()
    {
        State = true;
        SceneObject.SetActive(true);
    }

    public override void Prepare()
    {
        base.Prepare();
        SceneObject.SetActive(false);
    }
}
