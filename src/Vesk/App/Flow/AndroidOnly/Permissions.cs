/*
 * Holds permission names as Android spells them; AndroidController.Load asks for
 * WRITE_EXTERNAL_STORAGE, and the string reaches the plug-in unchanged.
 */
namespace Wexmoor;

/// <summary>Android permission names.</summary>
public static class Permissions
{
    public const string WRITE_EXTERNAL_STORAGE = "android.permission.WRITE_EXTERNAL_STORAGE";
    public const string READ_EXTERNAL_STORAGE = "android.permission.READ_EXTERNAL_STORAGE";
    public const string VIBRATE = "android.permission.VIBRATE";
    public const string POST_NOTIFICATIONS = "android.permission.POST_NOTIFICATIONS";
}
