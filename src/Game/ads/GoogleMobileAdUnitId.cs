namespace Inkbrawl.Ads;

#pragma warning disable IDE1006 // the design names these ids s_...

/// <summary>Well-known ad unit ids: the marker for an unknown platform and the ad service's public sample units.</summary>
public static class GoogleMobileAdUnitId
{
    public const string s_Invalid = "unexpected_platform";
    public const string s_RewardedVideo_Test_Android = "ca-app-pub-3940256099942544/5224354917";
    public const string s_RewardedVideo_Test_iOS = "ca-app-pub-3940256099942544/1712485313";
    public const string s_Interstitial_Test_Android = "ca-app-pub-3940256099942544/1033173712";
    public const string s_Interstitial_Test_iOS = "ca-app-pub-3940256099942544/4411468910";

    public static string invalid => s_Invalid;

    public static string test_RewardedVideo => ForPlatform(s_RewardedVideo_Test_Android, s_RewardedVideo_Test_iOS);

    public static string test_Interstitial => ForPlatform(s_Interstitial_Test_Android, s_Interstitial_Test_iOS);

    /// <summary>The Android or the iOS value by the build's platform; <see cref="s_Invalid"/> on any other.</summary>
    public static string ForPlatform(string i_Android, string i_IOS) =>
        PlatformUtility.IsAndroid() ? i_Android : PlatformUtility.IsIOS() ? i_IOS : s_Invalid;
}
