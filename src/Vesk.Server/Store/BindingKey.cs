using System.Security.Cryptography;
using System.Text;

namespace Vesk.Server.Store;

/// <summary>
/// The key of the keyed hash under which the store keeps game-service account ids, as a password
/// store keeps passwords: whoever reads the data does not learn the ids, and an id is only ever
/// compared by its hash. The key is a setting ("binding-key"); when none is given it is made at
/// random on the first start and kept in the data folder ("binding.key", its owner's alone). It is
/// never logged. Every server of a fleet must have the same one: the database keeps a check value
/// of it and a server with another key refuses to start on it.
/// </summary>
public sealed class BindingKey
{
    public const string FileName = "binding.key";

    private const int MinLength = 32;
    private const string CheckText = "vesk binding key check";

    private readonly byte[] _key;

    public BindingKey(string key)
    {
        if (key.Length < MinLength)
        {
            throw new ArgumentException($"The binding key must be at least {MinLength} characters long.", nameof(key));
        }

        _key = Encoding.UTF8.GetBytes(key);
    }

    /// <summary>A value that tells this key from another without giving it away.</summary>
    public string Check => Hash(CheckText);

    /// <summary>The key of the setting, or the one kept in the data folder, made there when it is missing.</summary>
    public static BindingKey Resolve(string? setting, string dataFolder)
    {
        if (!string.IsNullOrEmpty(setting))
        {
            return new BindingKey(setting);
        }

        var file = Path.Combine(dataFolder, FileName);
        if (File.Exists(file))
        {
            return new BindingKey(File.ReadAllText(file).Trim());
        }

        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(dataFolder);
        }
        else if (!Directory.Exists(dataFolder))
        {
            Directory.CreateDirectory(dataFolder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        var key = RandomNumberGenerator.GetHexString(64, lowercase: true);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        using (var stream = new FileStream(file, options))
        using (var writer = new StreamWriter(stream))
        {
            writer.Write(key);
        }

        return new BindingKey(key);
    }

    /// <summary>The keyed hash of an account id, as the store keeps it.</summary>
    public string Hash(string bind) => Convert.ToHexStringLower(HMACSHA256.HashData(_key, Encoding.UTF8.GetBytes(bind)));

    public override string ToString() => "(binding key)";
}
