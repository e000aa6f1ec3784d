/*
 * Decides whether tests that need PostgreSQL can run by looking for an admin connection string:
 * ReasonFor judges a test's class, IsUnavailable a fixture's backend type, and Skipped builds the
 * test case that carries the reason.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Inkbrawl.Server.Tests.Support;

public static class BackendSkip
{
    /// <summary>
    /// Null means the test is not to be skipped.
    /// </summary>
    public static string? ReasonFor(ITestMethod method) =>
        typeof(IRequiresPostgres).IsAssignableFrom(method.TestClass.Class.ToRuntimeType()) && PostgresBackend.AdminConnectionString is null
            ? $"{PostgresBackend.Variable} is not set (.ci/run sets it)"
            : null;

    public static bool IsUnavailable<TBackend>() =>
        typeof(TBackend) == typeof(PostgresBackend) && PostgresBackend.AdminConnectionString is null;

    public static IXunitTestCase Skipped(IMessageSink sink, ITestFrameworkDiscoveryOptions options, ITestMethod method, string reason) =>
        new XunitSkippedDataRowTestCase(sink, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(), method, reason);
}
