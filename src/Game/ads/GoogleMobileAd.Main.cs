/*
 * Static shortcuts to the ad service for callers that hold no reference to it. Each forwards to
 * the current Instance; when that is null, queries answer false or 0 and commands do nothing.
 */
using Inkbrawl.Engine;

namespace Inkbrawl.Ads;

public sealed partial class GoogleMobileAd
{
    public static bool bInitializedMain => Instance?.bInitialized ?? false;

    public static int interstitialAdCountMain => Instance?.interstitialAdCount ?? 0;

    public static int rewardedAdCountMain => Instance?.rewardedAdCount ?? 0;

    /// <summary>
    /// With no instance the callback is not called at all, not even with null.
    /// </summary>
    public static void InitializeMain(string i_ConfigResourcePath, Action<AdInitializationStatus?>? i_Callback) =>
        Instance?.Initialize(i_ConfigResourcePath, i_Callback);

    /// <summary>
    /// False can mean no instance, an unknown name or type, or a unit that is not loaded yet.
    /// </summary>
    public static bool IsAdAvailableMain(GoogleMobileAdType i_AdType, string i_Name) => Instance?.IsAdAvailable(i_AdType, i_Name) ?? false;

    public static bool IsInterstitialAdAvailableMain(string i_Name) => Instance?.IsInterstitialAdAvailable(i_Name) ?? false;

    public static bool IsRewardedAdAvailableMain(string i_Name) => Instance?.IsRewardedAdAvailable(i_Name) ?? false;

    public static void ShowAdMain(GoogleMobileAdType i_AdType, string i_Name) => Instance?.ShowAd(i_AdType, i_Name);

    public static void ShowInterstitialAdMain(string i_Name) => Instance?.ShowInterstitialAd(i_Name);

    public static void ShowRewardedAdMain(string i_Name) => Instance?.ShowRewardedAd(i_Name);

    public static void RestartMain() => Instance?.Restart();

    public static void ShowTestSuiteMain() => Instance?.ShowTestSuite();
}
