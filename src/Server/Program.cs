using Inkbrawl.Server;
using Inkbrawl.Server.Hosting;

if (!CommandLine.TryParse(args, out var options, out var problem))
{
    Console.Error.WriteLine(problem);
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
await using var server = await GameServer.StartAsync(options);
Console.WriteLine($"Inkbrawl server listening on {server.BaseAddress}");
await server.WaitForShutdownAsync();
return 0;
