using Xunit.Sdk;

namespace Inkbrawl.Server.Tests.Support;

/// <summary>A theory that is skipped in classes needing PostgreSQL when none is configured.</summary>
[XunitTestCaseDiscoverer("Inkbrawl.Server.Tests.Support.ServerTheoryDiscoverer", "Server.Tests")]
[AttributeUsage(AttributeTargets.Method)]
public sealed class ServerTheoryAttribute : TheoryAttribute;
