namespace Vesk.Server.Protocol;

/// <summary>
/// User ids are GUID texts in their usual lower-case form. Anything else is refused before it reaches
/// the store, so an id is always 36 plain characters.
/// </summary>
public static class UserIds
{
    public const int Length = 36;

    public static bool IsValid(string? id)
    {
        if (id is null || id.Length != Length)
        {
            return false;
        }

        return Guid.TryParseExact(id, "D", out var guid)
            && string.Equals(guid.ToString("D"), id, StringComparison.Ordinal);
    }
}
