namespace Vesk.Server.Store;

/// <summary>A grant waiting for one player: its key, creation time and its data as a document.</summary>
public sealed record StoredGrant(string Key, double Created, byte[] Data);
