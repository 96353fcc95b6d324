namespace Vesk.Server.Store;

/// <summary>The server's copy of a player's progress: the save file's bytes as uploaded and the index they carry.</summary>
public sealed record StoredSave(int Index, byte[] Body);
