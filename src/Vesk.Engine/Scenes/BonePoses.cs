namespace Vesk.Engine.Scenes;

/// <summary>
/// What owns the pose of a bone transform (an animator): its pose of the last step may wait to be written
/// until something reads or writes a bone, or a frame is drawn.
/// </summary>
internal interface IBonePoseOwner
{
    /// <summary>Writes the pose of the last step if it waits.</summary>
    void WritePendingPose();

    /// <summary>Something below a bone changed that may decide whether the pose can wait.</summary>
    void BonesBelowChanged();

    /// <summary>Writes the waiting pose as the list of waiting owners is emptied: the owner is off the list.</summary>
    void WriteListedPose();
}

/// <summary>The owners whose pose waits to be written, each once; a drawn frame writes them all first.</summary>
internal static class BonePoses
{
    private static readonly List<IBonePoseOwner> _pending = [];

    public static void Add(IBonePoseOwner owner) => _pending.Add(owner);

    public static void Remove(IBonePoseOwner owner) => _pending.Remove(owner);

    /// <summary>Writes the pose every owner left for later: a frame about to be drawn sees every bone where it is.</summary>
    public static void WriteAllPending()
    {
        if (_pending.Count == 0)
        {
            return;
        }

        for (var i = 0; i < _pending.Count; i++)
        {
            _pending[i].WriteListedPose();
        }

        _pending.Clear();
    }
}
