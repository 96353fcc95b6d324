namespace Vesk.App.View;

/// <summary>Whether the device can reach the network; the desktop build is always online unless told.</summary>
public static class DeviceNetwork
{
    public static Func<bool> IsReachable { get; set; } = () => true;
}
