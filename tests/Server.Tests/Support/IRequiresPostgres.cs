namespace Inkbrawl.Server.Tests.Support;

/// <summary>Marks a test class that runs against PostgreSQL; its tests are skipped when no server is configured.</summary>
public interface IRequiresPostgres;
