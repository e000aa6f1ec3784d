using Xunit.Sdk;

namespace Inkbrawl.Server.Tests.Support;

/// <summary>A fact that is skipped in classes needing PostgreSQL when none is configured.</summary>
[XunitTestCaseDiscoverer("Inkbrawl.Server.Tests.Support.ServerFactDiscoverer", "Server.Tests")]
[AttributeUsage(AttributeTargets.Method)]
public sealed class ServerFactAttribute : FactAttribute;
