namespace Inkbrawl.Desktop.Tests;

/// <summary>
/// Tests that open the real window run one at a time: with five such classes running side by side, one of the
/// programs has crashed at start-up (exit 139), which never happened with them in turn.
/// </summary>
[CollectionDefinition(Name)]
public sealed class RealWindows
{
    public const string Name = "Real windows";
}
