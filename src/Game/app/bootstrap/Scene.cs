namespace Inkbrawl.App.Bootstrap;

/// <summary>The application's scenes, in build order.</summary>
public enum Scene
{
    Bootstrap = 0,
    Game = 1,
}
