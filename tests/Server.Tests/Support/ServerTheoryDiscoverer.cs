/*
 * Swaps a theory's cases for one skipped case when BackendSkip gives a reason, and otherwise
 * leaves discovery to xUnit.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Inkbrawl.Server.Tests.Support;

public sealed class ServerTheoryDiscoverer(IMessageSink sink) : TheoryDiscoverer(sink)
{
    private readonly IMessageSink sink = sink;

    /// <summary>
    /// A skipped method never reaches base.Discover, so its data rows are not enumerated here.
    /// </summary>
    public override IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo attribute) =>
        BackendSkip.ReasonFor(method) is { } reason
            ? [BackendSkip.Skipped(sink, options, method, reason)]
            : base.Discover(options, method, attribute);
}
