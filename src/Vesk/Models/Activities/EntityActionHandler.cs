namespace Vesk.Models.Activities;

/// <summary>An activity completed, was cleared or was popped.</summary>
public delegate void EntityActionHandler(ICharacterActivity activity);
