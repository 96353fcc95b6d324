namespace Vesk.Server.Store;

/// <summary>What the store says about the authentication string a call carried.</summary>
public enum AuthCheck
{
    Ok,
    UnknownUser,
    Wrong,
}
