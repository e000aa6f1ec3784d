/*
 * Groups string constants into nested classes, some spelled out here and others taken from
 * AnalyticsEventNames, WireKeys and CloudFunctionNames so that their text is written in one place.
 */
using Inkbrawl.Match.Animators;

namespace Inkbrawl.Backend;

/// <summary>Keys shared with the backend and the device store: settings, user, currencies, shop functions, match analytics.</summary>
public static class BaseEnums
{
    public static class Analytics
    {
        public const string GameStarted = AnalyticsEventNames.GameStarted;
        public const string GameWon = AnalyticsEventNames.GameWon;
    }

    public static class GameSettings
    {
        public const string IsMusicVolumeOn = "IsMusicVolumeOn";
        public const string IsSoundEffectsVolumeOn = "IsSoundEffectsVolumeOn";
        public const string HasLoggedIn = "HasLoggedIn";
    }

    /// <summary>
    /// PlayerPrefsManager sends Password and AppleTokenId to the credential store by exact,
    /// case-sensitive match; Email is not in its protected set and goes to the ordinary
    /// preferences.
    /// </summary>
    public static class User
    {
        public const string Email = "Email";
        public const string Password = "Password";
        public const string AppleTokenId = "AppleTokenId";
    }

    public static class Currency
    {
        public const string Coins = WireKeys.Currency.Coins;
        public const string Gems = WireKeys.Currency.Gems;
    }

    public static class CloudScriptFunctions
    {
        public const string BuyProductWithCurrency = CloudFunctionNames.BuyProductWithCurrency;
        public const string GetShopCatalog = CloudFunctionNames.GetShopCatalog;
    }
}
