/*
 * Runs either one operator command or the game server, and returns the process exit code.
 */
using Inkbrawl.Server;
using Inkbrawl.Server.Hosting;
using Inkbrawl.Server.Operations;

// Tested before the server options are parsed, so an operator command never starts a server.
if (args.Length > 0 && OperatorCommands.Names.Contains(args[0]))
    return await OperatorCommands.RunAsync(args, Console.Out, Console.Error);
// Unusable options end with exit code 2, distinct from the 1 of a refused operator command.
if (!CommandLine.TryParse(args, out var options, out var problem))
{
    Console.Error.WriteLine(problem);
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
await using var server = await GameServer.StartAsync(options);
Console.WriteLine($"Inkbrawl server listening on {server.BaseAddress}");
if (server.MonitorAddress is not null)
    Console.WriteLine($"Health, readiness and metrics on {server.MonitorAddress} (health/live, health/ready, metrics)");
await server.WaitForShutdownAsync();
return 0;
