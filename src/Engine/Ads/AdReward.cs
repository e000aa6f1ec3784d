namespace Inkbrawl.Engine;

/// <summary>The reward a rewarded ad names when it is earned; the game decides what it really pays.</summary>
/// <param name="Type">The reward's kind as the ad service names it.</param>
/// <param name="Amount">The amount the ad service names.</param>
public sealed record AdReward(string Type, double Amount);
