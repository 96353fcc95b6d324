/*
 * Holds the strings that protocol documents use as keys and values, so that code building or
 * reading them, such as GrantDocuments, agrees on the spelling with the game.
 */
namespace Vesk.Server.Protocol;

/// <summary>The field names and texts of the protocol, as the game reads and writes them.</summary>
public static class ProtocolKeys
{
    public const string Status = "status";
    public const string Time = "time";
    public const string Report = "report";
    public const string Ads = "ads";
    public const string Refs = "refs";
    public const string Notes = "notes";
    public const string Code = "code";
    public const string Base = "base";
    public const string Urls = "urls";
    public const string Auth = "auth";
    public const string Save = "save";
    public const string Bind = "bind";
    public const string Token = "token";
    public const string Action = "action";
    public const string Data = "data";
    /// <summary>
    /// Holds a dictionary of grant key to record, so each record sits two levels down in a sync
    /// answer.
    /// </summary>
    public const string Grants = "grants";
    public const string Guid = "guid";
    public const string Version = "version";
    /// <summary>
    /// GrantDocuments writes this as a double.
    /// </summary>
    public const string Created = "created";
    /// <summary>
    /// Left out of a grant's record when the script is null, so a reader has to accept its absence.
    /// </summary>
    public const string Script = "script";

    public const string Ok = "ok";
    public const string Update = "update";
    public const string Upgrade = "upgrade";
    public const string Obsolete = "obsolete";
    public const string BindingDiscovered = "binding_discovered";
    /// <summary>
    /// Same text as ProtocolRefusal.Reasons.BindingConflicted, but declared separately: changing
    /// one leaves the other as it was.
    /// </summary>
    public const string BindingConflicted = "binding_conflicted";
    public const string Keep = "keep";
    public const string Load = "load";
    public const string NotBound = "not_bound";
}
