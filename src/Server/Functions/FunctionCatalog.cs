namespace Inkbrawl.Server.Functions;

/// <summary>Every cloud function the server offers.</summary>
public static class FunctionCatalog
{
    public static IEnumerable<ICloudFunction> Create() => [];
}
