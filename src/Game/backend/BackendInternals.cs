using System.Runtime.CompilerServices;

// The reply envelope and the transport are internal to the backend client; their tests read them directly.
[assembly: InternalsVisibleTo("Game.Tests")]
