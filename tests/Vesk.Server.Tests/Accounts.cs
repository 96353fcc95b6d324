using System.Security.Cryptography;
using System.Text;
using Vesk.Server.Protocol;

namespace Vesk.Server.Tests;

/// <summary>Per-install account ids that a test can name: the same name always gives the same id.</summary>
public static class Accounts
{
    public static string Of(string name) =>
        AccountIds.InstallPrefix + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name)));
}
