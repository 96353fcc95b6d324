using Vesk.App.View.Pooling;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.Models.Activities;
using Vesk.Models.Characters;
using Vesk.Play.Characters;

namespace Vesk.Play.Stage;

public partial class BattleController
{
    /// <summary>The template of a character: the player's own, or for anyone else the list's entry at seed modulo its length.</summary>
    public string TemplatePath(CharacterModel model)
    {
        var view = (model.Avatar ?? throw new InvalidOperationException($"Character '{model.Id}' has no avatar")).View;
        if (ReferenceEquals(model, PlayerCharacter) || view.PrefabsLocation.Count == 0)
        {
            return view.Prefab;
        }

        return view.PrefabsLocation[(int)((uint)model.Seed % (uint)view.PrefabsLocation.Count)];
    }

    /// <summary>Makes, sets up and files the scene object of a character.</summary>
    public CharacterController AddCharacter(CharacterModel model, Transform? parent = null)
    {
        var path = TemplatePath(model);
        var build = PoolTemplates.Find(path) ?? throw new KeyNotFoundException($"No character template '{path}'");
        var obj = build(parent ?? LocationRoot);
        var controller = obj.GetComponent<CharacterController>() ?? obj.GetComponentInChildren<CharacterController>()
            ?? throw new InvalidOperationException($"Template '{path}' carries no character controller");
        controller.Init(this, model);
        _characters[model] = controller;
        controller.OnDead += OnCharacterDead;
        return controller;
    }

    public void RemoveCharacter(CharacterModel model)
    {
        if (!_characters.Remove(model, out var controller))
        {
            return;
        }

        controller.OnDead -= OnCharacterDead;
        controller.Dispose();
        SceneObject.Destroy(controller.SceneObject);
    }

    /// <summary>Binds the scene's activity world so the characters walk through their agents.</summary>
    public void BindActivityWorld() => QoInjector.Bind<IActivityWorld>(this);

    public void DisposeCharacters()
    {
        foreach (var model in _characters.Keys.ToList())
        {
            RemoveCharacter(model);
        }
    }
}
