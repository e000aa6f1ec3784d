namespace Inkbrawl.Ads;

/// <summary>Kinds of ad unit; only interstitial and rewarded units are created.</summary>
public enum GoogleMobileAdType
{
    Banner = 0,
    Interstitial = 1,
    Video = 2,
    RewardedVideo = 3,
}
