using System.Text.Json;
using Corvane.Utils;
using Inkbrawl.Framework.Logging;
using Inkbrawl.Framework.Resources;

namespace Inkbrawl.Ads;

public sealed partial class GoogleMobileAdConfig
{
    /// <summary>
    /// The configuration at a resource path of the game's content (a JSON file), or null when there is none or it is
    /// not readable. An entry that is not an object becomes an empty slot; a type that is no known kind is kept as a
    /// number no unit is made for, so the manager skips it.
    /// </summary>
    public static GoogleMobileAdConfig? Load(string i_ResourcePath)
    {
        string? text = GameResources.LoadText(i_ResourcePath);
        if (text is null)
        {
            return null;
        }

        try
        {
            using JsonDocument document = JsonDocument.Parse(text);
            return FromJson(document.RootElement);
        }
        catch (JsonException e)
        {
            LogManager.LogWarning(typeof(GoogleMobileAdConfig), LogContexts.App, "Ad configuration '" + i_ResourcePath + "' is not valid JSON: " + e.Message);
            return null;
        }
    }

    private static GoogleMobileAdConfig? FromJson(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            return null;
        }

        var config = new GoogleMobileAdConfig();
        if (root.TryGetProperty(nameof(m_bRunCallbacksOnMainThread), out JsonElement flag) && flag.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            config.m_bRunCallbacksOnMainThread = flag.GetBoolean();
        }

        if (root.TryGetProperty(nameof(m_AdUnits), out JsonElement units) && units.ValueKind == JsonValueKind.Array)
        {
            config.m_AdUnits = [.. units.EnumerateArray().Select(UnitFromJson)];
        }

        return config;
    }

    private static AdUnit? UnitFromJson(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object)
        {
            return null;
        }

        return new AdUnit
        {
            m_Name = Text(entry, nameof(AdUnit.m_Name)),
            m_AdType = TypeOf(entry),
            m_Android_AdUnitId = Text(entry, nameof(AdUnit.m_Android_AdUnitId)),
            m_IOS_AdUnitId = Text(entry, nameof(AdUnit.m_IOS_AdUnitId)),
        };
    }

    private static string Text(JsonElement entry, string field) =>
        entry.TryGetProperty(field, out JsonElement value) && value.ValueKind == JsonValueKind.String ? value.GetString()! : string.Empty;

    // Absent means the field's default; a name or number that is no kind becomes -1, which no unit is made for.
    private static GoogleMobileAdType TypeOf(JsonElement entry)
    {
        if (!entry.TryGetProperty(nameof(AdUnit.m_AdType), out JsonElement value))
        {
            return GoogleMobileAdType.Interstitial;
        }

        if (value.ValueKind == JsonValueKind.String && Enum.TryParse(value.GetString(), ignoreCase: false, out GoogleMobileAdType named) && Enum.IsDefined(named))
        {
            return named;
        }

        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number) && Enum.IsDefined((GoogleMobileAdType)number))
        {
            return (GoogleMobileAdType)number;
        }

        return (GoogleMobileAdType)(-1);
    }
}
