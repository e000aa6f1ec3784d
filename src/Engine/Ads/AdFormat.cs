namespace Inkbrawl.Engine;

/// <summary>The kinds of full-screen ad.</summary>
public enum AdFormat
{
    /// <summary>Closable from the start; pays nothing.</summary>
    Interstitial,
    /// <summary>Earns its reward when watched to the end of its countdown.</summary>
    Rewarded,
}
