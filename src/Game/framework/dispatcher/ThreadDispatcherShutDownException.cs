namespace Inkbrawl.Framework.Dispatcher;

/// <summary>The dispatcher shut down before the work could run on its owner thread; the work did not run.</summary>
public sealed class ThreadDispatcherShutDownException()
    : Exception("The dispatcher has shut down; the work did not run on its owner thread.");
