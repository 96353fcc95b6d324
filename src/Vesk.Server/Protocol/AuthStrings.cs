using System.Security.Cryptography;
using System.Text;

namespace Vesk.Server.Protocol;

/// <summary>
/// Authentication strings: random, long enough that guessing is hopeless, and kept by the store only
/// as a hash, compared in constant time.
/// </summary>
public static class AuthStrings
{
    private const int RandomBytes = 32;

    /// <summary>True for a text of the form <see cref="Create"/> makes: 64 lower-case hex digits.</summary>
    public static bool IsWellFormed(string? auth) =>
        auth is { Length: RandomBytes * 2 } && auth.All(c => char.IsAsciiDigit(c) || c is >= 'a' and <= 'f');

    public static string Create() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(RandomBytes));

    public static byte[] Hash(string auth) => SHA256.HashData(Encoding.UTF8.GetBytes(auth));

    public static bool Matches(string? auth, byte[] storedHash)
    {
        if (string.IsNullOrEmpty(auth))
        {
            return false;
        }

        return CryptographicOperations.FixedTimeEquals(Hash(auth), storedHash);
    }
}
