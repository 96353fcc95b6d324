using System.Globalization;
using System.Text;
using Vesk.Documents;

namespace Vesk.Server.Protocol;

/// <summary>
/// The token the game sends with a game-service id: the game's document checksum over the id's UTF-8
/// bytes as unsigned decimal text. It is computed here with the same checksum the client uses.
/// </summary>
public static class SignInTokens
{
    public static string For(string bind) =>
        VeskChecksum.Compute(Encoding.UTF8.GetBytes(bind)).ToString(CultureInfo.InvariantCulture);

    public static bool Matches(string bind, string? token) =>
        token is not null && string.Equals(For(bind), token, StringComparison.Ordinal);
}
