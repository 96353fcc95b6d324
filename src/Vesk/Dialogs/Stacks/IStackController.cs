using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Stacks;

/// <summary>The decoration of one cell view for the stack it holds.</summary>
public interface IStackController
{
    Sprite? BackgroundSprite { get; }

    void Init();

    void SetEnabled(bool state);

    void Dispose();
}
