using Inkbrawl.Bench.ArtGallery;
using Inkbrawl.Desktop;
using Inkbrawl.Desktop.Platform;
using Inkbrawl.Desktop.Rendering;
using Inkbrawl.Engine;

// Shows one page of the game's art in the real window renderer and saves it:
//   dotnet run --project bench/ArtGallery -- PAGE FILE.png [SECONDS]
// Pages: roster, cards, shop, and fights such as "fight:kaji:drevan:long" (see GalleryPages).
if (args.Length < 2)
{
    Console.Error.WriteLine("usage: ArtGallery PAGE FILE.png [SECONDS]");
    Console.Error.WriteLine("pages: " + string.Join(", ", GalleryPages.Names));
    return 2;
}
var page = args[0];
var seconds = args.Length > 2 ? double.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 0.5;
var frames = Math.Max(1, (int)Math.Round(seconds * 60));
var options = DesktopOptions.Parse(["--screenshot", args[1], "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture)], out var error)
    ?? throw new ArgumentException(error);
using var window = GameWindow.Open("Inkbrawl art gallery", Console.Error.WriteLine);
using var fonts = FontSet.Load(Console.Error.WriteLine);
var engine = new GameEngine(textMeasurer: new FontTextMeasurer(fonts));
var shell = new DesktopShell(new LinkOpener(Console.Error.WriteLine));
using var signals = new TerminationSignals();
var loop = new FrameLoop(window, engine, new DrawListRenderer(fonts), shell, signals, options);
loop.Run(() => new Uri("http://127.0.0.1/"), _ => GalleryPages.Build(engine, page));
return 0;
