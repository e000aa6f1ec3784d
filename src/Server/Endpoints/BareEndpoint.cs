namespace Inkbrawl.Server.Endpoints;

public static class BareEndpoint
{
    private static readonly byte[] Reply = """{"code":200,"status":"OK","data":{}}"""u8.ToArray();

    /// <summary>Does no work at all: the load benchmark's yardstick for what HTTP alone costs.</summary>
    public static void MapBareEndpoint(this IEndpointRouteBuilder app) =>
        app.MapPost("/Ping", async http =>
        {
            http.Response.ContentType = "application/json";
            await http.Response.Body.WriteAsync(Reply);
        });
}
