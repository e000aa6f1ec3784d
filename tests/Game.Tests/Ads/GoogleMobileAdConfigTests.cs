/*
 * Feeds the ad manager configuration files made by AdRig.Config and checks which units it lists.
 * The platform is a static setting the manager uses while the game starts, so it has to be set
 * before the rig is created and is put back after each test. The scripted network is never told to
 * finish initialising, so the units listed come from the configuration alone.
 */
using Inkbrawl.Ads;
using Inkbrawl.Backend;

namespace Inkbrawl.Game.Tests.Ads;

/// <summary>Which units the ad manager builds from its configuration file, per build platform.</summary>
public sealed class GoogleMobileAdConfigTests : IDisposable
{
    /// <summary>
    /// The build platform is static and would otherwise carry over into whichever test runs next.
    /// </summary>
    public void Dispose() => PlatformUtility.buildPlatform = PlatformUtility.BuildPlatform.Other;

    /// <summary>
    /// Each case holds the platform, the configuration, and the expected rewarded and interstitial
    /// units as name=id. The id depends on the platform: the noAndroid entry is dropped on Android,
    /// where its id is empty, yet yields noAndroid=ios on iOS.
    /// </summary>
    public static TheoryData<PlatformUtility.BuildPlatform, string, string[], string[]> Cases => new()
    {
        // Two rewarded entries named alike: the first wins. An interstitial may share a rewarded unit's name.
        {
            PlatformUtility.BuildPlatform.Android,
            AdRig.Config(("coins", "RewardedVideo", "first", "i1"), ("coins", "RewardedVideo", "second", "i2"), ("coins", "Interstitial", "inter", "i3")),
            ["coins=first"], ["coins=inter"]
        },
        // Empty names, empty ids for this platform, banners, videos and unknown kinds are skipped.
        {
            PlatformUtility.BuildPlatform.Android,
            AdRig.Config(("", "RewardedVideo", "a", "b"), ("noAndroid", "RewardedVideo", "", "ios"), ("banner", "Banner", "a", "b"),
                ("video", "Video", "a", "b"), ("odd", "Fullscreen", "a", "b"), ("spin", "RewardedVideo", "spin-a", "spin-i")),
            ["spin=spin-a"], []
        },
        { PlatformUtility.BuildPlatform.IOS, AdRig.Config(("noAndroid", "RewardedVideo", "", "ios")), ["noAndroid=ios"], [] },
        // Neither Android nor iOS: every entry gets the marker id and stays.
        {
            PlatformUtility.BuildPlatform.Other,
            AdRig.Config(("spin", "RewardedVideo", "", ""), ("pop", "Interstitial", "a", "b")),
            ["spin=unexpected_platform"], ["pop=unexpected_platform"]
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Units_come_from_the_usable_entries_in_order(PlatformUtility.BuildPlatform platform, string config, string[] rewarded, string[] interstitial)
    {
        PlatformUtility.buildPlatform = platform;
        using var rig = new AdRig(new ScriptedAdNetwork(), config);

        GoogleMobileAd ads = AdRig.Ads;
        Assert.Equal(rewarded, Enumerable.Range(0, ads.rewardedAdCount).Select(i => ads.RewardedAdList_GetByIndex(i)!).Select(u => u.name + "=" + u.adUnitId));
        Assert.Equal(interstitial, Enumerable.Range(0, ads.interstitialAdCount).Select(i => ads.InterstitialAdList_GetByIndex(i)!).Select(u => u.name + "=" + u.adUnitId));
    }

    [Fact]
    public void The_shipped_configuration_names_every_rewarded_placement_of_the_game()
    {
        // Without a configuration the rig writes no file, so the game falls back on the one it
        // ships with. The comparison fixes the order of the placements as well as their names.
        using var rig = new AdRig(new ScriptedAdNetwork());

        Assert.Equal(
            [CustomEnums.Ads.Rewarded.GainExtraCoinsGameWon, CustomEnums.Ads.Rewarded.GainSpinReward, CustomEnums.Ads.Rewarded.GainFreeCoins],
            Enumerable.Range(0, AdRig.Ads.rewardedAdCount).Select(i => AdRig.Ads.RewardedAdList_GetByIndex(i)!.name));
    }

    /// <summary>
    /// The first text cannot be parsed at all; the second is valid JSON but an array where an
    /// object is expected.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    public void A_broken_configuration_leaves_the_manager_inert(string config)
    {
        var network = new ScriptedAdNetwork();
        using var rig = new AdRig(network, config);

        Assert.Equal(0, AdRig.Ads.rewardedAdCount);
        Assert.False(AdRig.Ads.IsRewardedAdAvailable(CustomEnums.Ads.Rewarded.GainSpinReward));
        var failed = new List<string>();
        AdRig.Ads.onRewardedAdFailedToShowEvent += (name, id) => failed.Add(name + "|" + id);
        AdRig.Ads.ShowRewardedAd("gainSpinReward");
        // The failure is reported before ShowRewardedAd returns, and with an empty unit id, since
        // no unit of that name exists.
        Assert.Equal(["gainSpinReward|"], failed);
        // The scripted network throws here only if Initialize was never called on it, which shows
        // that the manager stopped before reaching the SDK.
        Assert.Throws<InvalidOperationException>(network.CompleteInitialization);
    }
}
