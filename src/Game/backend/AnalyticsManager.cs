using Inkbrawl.Engine;
using Inkbrawl.Framework.Logging;

namespace Inkbrawl.Backend;

/// <summary>Sends the game's custom analytics events, each tagged with the device id.</summary>
public sealed class AnalyticsManager : Component
{
    public const string DeviceIdParameter = "DeviceId";

    /// <summary>Fire and forget: a failing analytics service never disturbs the game.</summary>
    public void RegisterAnalytics(string eventName)
    {
        try
        {
            Platform platform = Engine.Platform;
            var parameters = new Dictionary<string, object?> { [DeviceIdParameter] = platform.Device.DeviceId };
            platform.Analytics.Track(eventName, parameters);
        }
        catch (Exception e)
        {
            LogManager.LogWarning(this, LogContexts.App, "Analytics event '" + eventName + "' not sent: " + e.Message);
        }
    }
}
