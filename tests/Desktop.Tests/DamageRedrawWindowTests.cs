using System.Numerics;
using Inkbrawl.Desktop.Rendering;
using Inkbrawl.Engine;
using Raylib_cs;
using Color = Inkbrawl.Engine.Color;
using Image = Inkbrawl.Engine.Image;

namespace Inkbrawl.Desktop.Tests;

/// <summary>The window drawn region by region, straight into its back buffer, against the same frame drawn whole.</summary>
[Collection(WindowInThisProcess.Name)]
public class DamageRedrawWindowTests
{
    [XvfbFact(XvfbFactAttribute.Xvfb)]
    public void A_square_moving_over_a_picture_leaves_no_trail_in_a_window_drawn_only_where_it_changed()
    {
        using var scene = new WindowScene(Backdrop().Circle(new Vector2(50, 50), 30, Color.White));
        var (window, fonts, engine) = (scene.Window, scene.Fonts, scene.Engine);
        var square = Widget(engine, "Square", Vector2.Zero, new Vector2(80, 80));
        square.Color = Color.Red with { A = 0.7f };
        var drawList = new DrawList();
        using var regions = new DrawListRenderer(fonts);

        var drewIntoWindow = false;
        // Long enough for the window to settle and its back buffer to be probed again.
        for (var frame = 0; frame < 150; frame++)
        {
            square.SceneObject.RectTransform!.Place(Vector2.Zero, new Vector2(80, 80), new Vector2(60 + 9 * frame % 300, 100 + 17 * frame % 800));
            Frame(window, engine, drawList, regions, overlaid: false);
            drewIntoWindow |= regions.DrewIntoWindow;
        }
        var byRegions = Frame(window, engine, drawList, regions, overlaid: false);
        // A frame with something drawn over it goes through the kept picture, drawn whole after frames straight into the window.
        var drawnWhole = Frame(window, engine, drawList, regions, overlaid: true);

        Assert.True(drewIntoWindow, "this display's back buffer keeps the last frame, so regions are drawn straight into it");
        Assert.Equal(drawnWhole.Length, byRegions.Length);
        // The driver's blending may round a level apart depending on what lay under an opaque pixel; a trail is far more.
        var differing = Enumerable.Range(0, drawnWhole.Length).Count(i => Math.Abs(drawnWhole[i] - byRegions[i]) > 1);
        Assert.True(differing == 0, $"the frame drawn region by region differs from the frame drawn whole in {differing} channels of its pixels");
    }

    [XvfbFact(XvfbFactAttribute.Xvfb)]
    public void Art_kept_as_a_picture_looks_as_its_triangles_do_wherever_it_moves()
    {
        using var scene = new WindowScene(Backdrop());
        var (window, fonts, engine) = (scene.Window, scene.Fonts, scene.Engine);
        var art = Widget(engine, "Art", Vector2.Zero, new Vector2(150, 200));
        art.Sprite = new Sprite("Art", 150, 200)
            .RoundedRect(new Rect(0, 0, 150, 200), 20, Paint.Vertical(Color.Red, Color.Green, new Rect(0, 0, 150, 200)))
            .Circle(new Vector2(75, 90), 50, Color.White with { A = 0.6f }, Color.Black, 4)
            .Line(3, Color.Yellow with { A = 0.8f }, new Vector2(10, 190), new Vector2(140, 10));
        var drawList = new DrawList();
        using var renderer = new DrawListRenderer(fonts);
        // The window settles first: its back buffer is probed and the whole frame drawn once.
        for (var frame = 0; frame < 30; frame++)
            Frame(window, engine, drawList, renderer, overlaid: false);

        foreach (var at in new[] { new Vector2(100.3f, 200.7f), new Vector2(101.55f, 260.2f), new Vector2(300f, 640f) })
        {
            art.SceneObject.RectTransform!.Place(Vector2.Zero, new Vector2(150, 200), at);
            art.KeepsPicture = false;
            var triangles = Frame(window, engine, drawList, renderer, overlaid: false);
            art.KeepsPicture = true;
            var kept = Frame(window, engine, drawList, renderer, overlaid: false);

            // The kept picture holds colours rounded to a byte once more at its translucent edges.
            var differing = Enumerable.Range(0, kept.Length).Count(i => Math.Abs(kept[i] - triangles[i]) > 1);
            var worst = Enumerable.Range(0, kept.Length).MaxBy(i => Math.Abs(kept[i] - triangles[i]));
            Assert.True(differing == 0, $"at {at} the kept picture differs from the art's triangles in {differing} channels of its pixels, most at {worst / 4 % Raylib.GetScreenWidth()},{worst / 4 / Raylib.GetScreenWidth()}: {kept[worst]} for {triangles[worst]}");
        }
    }

    static Sprite Backdrop() =>
        new Sprite("Back", 100, 100).FillRect(new Rect(0, 0, 100, 100), Paint.Vertical(Color.Blue, Color.Black, new Rect(0, 0, 100, 100)));

    // A window on a display of its own, with the fonts and an engine whose design surface the backdrop covers.
    sealed class WindowScene : IDisposable
    {
        readonly VirtualDisplay display = new();

        public WindowScene(Sprite backdrop)
        {
            display.UseInThisProcess();
            Window = GameWindow.Open("Inkbrawl", _ => { });
            Fonts = FontSet.Load(_ => { });
            Engine = new GameEngine(Inkbrawl.Engine.Platform.Headless(), new FontTextMeasurer(Fonts));
            Widget(Engine, "Back", Vector2.Zero, new Vector2(Letterbox.DefaultDesignWidth, Letterbox.DefaultDesignHeight)).Sprite = backdrop;
        }

        public GameWindow Window { get; }
        public FontSet Fonts { get; }
        public GameEngine Engine { get; }

        public void Dispose()
        {
            Fonts.Dispose();
            Window.Dispose();
            display.Dispose();
        }
    }

    static Image Widget(GameEngine engine, string name, Vector2 position, Vector2 size)
    {
        var rect = engine.CreateObject(name).AddComponent<RectTransform>();
        rect.Place(Vector2.Zero, size, position, Vector2.Zero);
        return rect.SceneObject.AddComponent<Image>();
    }

    // One frame drawn, and the window's pixels as they are about to be shown.
    static unsafe byte[] Frame(GameWindow window, GameEngine engine, DrawList drawList, DrawListRenderer renderer, bool overlaid)
    {
        engine.Tick(1.0 / 60);
        window.UpdateLetterbox();
        drawList.PixelSize = 1f / window.Letterbox.Scale;
        engine.Render(drawList);
        Raylib.BeginDrawing();
        Raylib.BeginMode2D(window.Camera);
        renderer.Draw(drawList, window.Letterbox, overlaid);
        Raylib.EndMode2D();
        DrawListRenderer.EndFrame();
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        Raylib.UnloadImage(image);
        Raylib.EndDrawing();
        return pixels;
    }
}
