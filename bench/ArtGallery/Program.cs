using Inkbrawl.Bench.ArtGallery;
using Inkbrawl.Desktop;
using Inkbrawl.Desktop.Automation;
using Inkbrawl.Desktop.Platform;
using Inkbrawl.Desktop.Rendering;
using Inkbrawl.Engine;

// Shows one page of the game's art in the real window renderer and saves it:
//   dotnet run --project bench/ArtGallery -- PAGE FILE.png [SECONDS]
// Pages: roster, cards, shop, close-ups and fights (see GalleryPages.Names).
if (args.Length < 2)
{
    Console.Error.WriteLine("usage: ArtGallery PAGE FILE.png [SECONDS]");
    Console.Error.WriteLine("pages: " + string.Join(", ", GalleryPages.Names));
    return 2;
}
var page = args[0];
var seconds = args.Length > 2 ? double.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 0.5;
using var window = GameWindow.Open("Inkbrawl art gallery", Console.Error.WriteLine);
using var fonts = FontSet.Load(Console.Error.WriteLine);
using var renderer = new DrawListRenderer(fonts);
using var signals = new TerminationSignals();
var engine = new GameEngine(textMeasurer: new FontTextMeasurer(fonts));
var shell = new DesktopShell(new LinkOpener(Console.Error.WriteLine));
var script = new FrameLimitScript(Math.Max(1, (int)Math.Round(seconds * 60)), args[1]);
new FrameLoop(window, engine, renderer, shell, signals, script).Run(() => new Uri("http://127.0.0.1/"), _ => GalleryPages.Build(engine, page));
return 0;
