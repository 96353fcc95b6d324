namespace Vesk.Models.Activities;

/// <summary>The head of a character's action queue changed.</summary>
public delegate void EntityActionsHandler(EntityActions queue, ICharacterActivity activity);
