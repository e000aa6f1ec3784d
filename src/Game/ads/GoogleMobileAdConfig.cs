/*
 * Keeps the ad units in an array whose slots may be null and finds one by name in two steps:
 * FindAdUnitIndexByName gives the slot, GetAdUnitByIndex turns that slot into a unit or null. A
 * unit carries both an Android and an iOS id, and GoogleMobileAdUnitId picks between them by the
 * build's platform at the time of the call.
 */
namespace Inkbrawl.Ads;

/// <summary>The ad configuration asset: whether events are handed to the main thread, and the named ad units in order.</summary>
public sealed partial class GoogleMobileAdConfig
{
    public bool m_bRunCallbacksOnMainThread = true;
    public AdUnit?[]? m_AdUnits;

    public bool bRunCallbacksOnMainThread => m_bRunCallbacksOnMainThread;

    public int adUnitCount => m_AdUnits?.Length ?? 0;

    /// <summary>
    /// A null array counts as length 0, so the range check also guards the array access.
    /// </summary>
    public AdUnit? GetAdUnitByIndex(int i_Index) => i_Index >= 0 && i_Index < adUnitCount ? m_AdUnits![i_Index] : null;

    /// <summary>The first entry of that name, skipping empty slots; -1 for an empty name or no match.</summary>
    public int FindAdUnitIndexByName(string i_Name)
    {
        if (string.IsNullOrEmpty(i_Name))
        {
            return -1;
        }

        for (int i = 0; i < adUnitCount; i++)
        {
            if (m_AdUnits![i] is { } unit && unit.name == i_Name)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// A miss yields -1, which fails the range check and comes back as null.
    /// </summary>
    public AdUnit? GetAdUnitByName(string i_Name) => GetAdUnitByIndex(FindAdUnitIndexByName(i_Name));

    /// <summary>One configured ad unit.</summary>
    public sealed class AdUnit
    {
        public string m_Name = string.Empty;
        public GoogleMobileAdType m_AdType = GoogleMobileAdType.Interstitial;
        public string m_Android_AdUnitId = string.Empty;
        public string m_IOS_AdUnitId = string.Empty;

        public string name => m_Name;

        public GoogleMobileAdType adType => m_AdType;

        public string android_AdUnitId => m_Android_AdUnitId;

        public string iOS_AdUnitId => m_IOS_AdUnitId;

        public string GetPlatformId() => GoogleMobileAdUnitId.ForPlatform(m_Android_AdUnitId, m_IOS_AdUnitId);

        /// <summary>
        /// Only the running platform's id counts: a unit with an Android id and an empty iOS id is
        /// valid on Android, not on iOS.
        /// </summary>
        public bool IsValid() => !string.IsNullOrEmpty(m_Name) && !string.IsNullOrEmpty(GetPlatformId());

        /// <summary>
        /// Kinds without a sample unit, including the -1 that TypeOf gives an unknown type, get the
        /// invalid marker.
        /// </summary>
        public string GetTestId() => m_AdType switch
        {
            GoogleMobileAdType.RewardedVideo => GoogleMobileAdUnitId.test_RewardedVideo,
            GoogleMobileAdType.Interstitial => GoogleMobileAdUnitId.test_Interstitial,
            _ => GoogleMobileAdUnitId.s_Invalid,
        };
    }
}
