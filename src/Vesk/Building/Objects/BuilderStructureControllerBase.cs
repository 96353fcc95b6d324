using Vesk.App.View;
using Vesk.Building.Builder;
using Vesk.Engine.Scenes;
using Vesk.Building.Model;

namespace Vesk.Building.Objects;

/// <summary>
/// The controller of a structure object (foundation, wall, furniture, roof piece or draft): binds the object
/// to its building model. Drafts are made and initialised but never attached.
/// </summary>
public abstract class BuilderStructureControllerBase : ControllerBase
{
    public BuilderStructureContainer Container { get; set; } = null!;

    public IBuilding? Building { get; set; }

    public StructureView StructureView { get; set; } = null!;

    public BuilderController? BuilderController { get; set; }

    public bool IsDestroyedObject { get; private set; }

    public override void Dispose()
    {
    }

    public virtual void OnInit()
    {
    }

    public virtual StructureView? GetNextStructureView() => StructureView;

    public virtual StructureView? GetCurrentStructureView() => StructureView;

    public abstract void OnAttach();

    public virtual void OnMoved()
    {
    }

    public abstract void OnDestroySceneObject();

    public void Init(StructureView view, BuilderController? builder)
    {
        StructureView = view;
        BuilderController = builder;
        OnInit();
    }

    public void Attach(IBuilding building)
    {
        Building = building;
        OnAttach();
    }

    public void DestroyObject(bool useSfx)
    {
        if (IsDestroyedObject)
        {
            return;
        }

        IsDestroyedObject = true;
        Dispose();
        if (Container.InstantiateDefaultMaterial)
        {
            // The private copy dies with its object; nothing else holds it.
            Container.DefaultMaterial = null!;
        }

        if (useSfx)
        {
            CreateSfxDestroy();
        }

        OnDestroySceneObject();
        SceneObject.Destroy(Container.RootObject);
    }

    public void CreateSfxDestroy()
    {
        if (Container.SfxDestroy is not { } effect)
        {
            return;
        }

        var keep = effect.Transform.Position;
        effect.Transform.SetParent(BuilderController?.BuilderContainer.DraftsTransform, true);
        effect.Transform.Position = keep;
        effect.SetActive(true);
    }
}
