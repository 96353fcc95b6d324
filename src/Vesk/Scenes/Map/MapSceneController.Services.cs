/*
 * Looks up the app's services in the injector on each use instead of keeping them, so they must be
 * bound by the time they are needed.
 */
using Vesk.App.Flow;
using Vesk.App.View.Dialogs;
using Vesk.App.View.Sounds;
using Vesk.Foundation;

namespace Vesk.Scenes.Map;

public sealed partial class MapSceneController
{
    private VeskAppCore Core => QoInjector.Require<VeskAppCore>();

    private VeskAppFlow Flow => QoInjector.Require<VeskAppFlow>();

    private SoundManager Audio => QoInjector.Require<SoundManager>();

    /// <summary>
    /// The flow's own popup controller comes first; without one of this type, the injector must
    /// supply it.
    /// </summary>
    private PopupController Popup =>
        QoInjector.IsBound<VeskAppFlow>() && Flow.Popup is PopupController popup ? popup : QoInjector.Require<PopupController>();
}
