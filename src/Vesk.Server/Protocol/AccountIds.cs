namespace Vesk.Server.Protocol;

/// <summary>
/// The game-service accounts the server binds progress to. Knowing an account id is what proves the
/// account (its token is only a checksum of it), so only ids that are a secret of one install are
/// taken: "desktop-" and 64 lower-case hex digits, made at random on the install's first start.
/// Earlier builds signed in under the desktop user's name ("root", "player"), which anyone can name;
/// bindings of such ids are retired and never made again.
/// </summary>
public static class AccountIds
{
    public const string InstallPrefix = "desktop-";
    public const int SecretDigits = 64;

    public static bool IsPerInstall(string? bind) =>
        bind is { Length: 8 + SecretDigits }
        && bind.StartsWith(InstallPrefix, StringComparison.Ordinal)
        && bind.AsSpan(InstallPrefix.Length).ContainsAnyExcept("0123456789abcdef") is false;

    /// <summary>A new per-install id, for tests and tools.</summary>
    public static string Create() =>
        InstallPrefix + System.Security.Cryptography.RandomNumberGenerator.GetHexString(SecretDigits, lowercase: true);
}
