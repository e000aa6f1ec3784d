using Inkbrawl.Framework;

namespace Corvane.Utils;

/// <summary>The device's keys the game reacts to.</summary>
public static class DeviceCommand
{
    /// <summary>True in the frame in which the back key (Escape) went down.</summary>
    public static bool IsBackButtonClicked() => ActiveEngine.Current?.Input.BackPressed ?? false;
}
