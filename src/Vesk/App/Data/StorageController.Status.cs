namespace Vesk.App.Data;

public sealed partial class StorageController
{
    /// <summary>The status texts of the status answer.</summary>
    public static class Status
    {
        public const string Ok = "ok";
        public const string Upgrade = "upgrade";
        public const string Update = "update";
    }
}
