/*
 * Parses the command line and exits with 2 for bad options, 0 for help, or the game's own result.
 */
using Inkbrawl.Desktop;

var options = DesktopOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine($"Inkbrawl: {error}");
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}
if (options.ShowHelp)
{
    Console.WriteLine(DesktopOptions.Usage);
    return 0;
}
return DesktopApp.Run(options);
