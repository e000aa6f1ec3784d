/*
 * Draws heroes and pictures through the engine with no window and judges the geometry that comes
 * out. One test rasterises each hero once and compares every pair pixel by pixel. The other shows
 * one card, portrait or shop picture in an image and checks its vertices against that image's
 * rectangle. The sprite and prefab tables are built on first use and shared, while each figure or
 * picture gets an engine of its own.
 */
using System.Numerics;
using Inkbrawl.Art.Looks;
using Inkbrawl.Engine;
using Inkbrawl.Game.Tests.Art.Support;
using Inkbrawl.Match.Animators;

namespace Inkbrawl.Game.Tests.Art;

/// <summary>The art as drawn: heroes told apart at a glance, pictures kept inside their frames.</summary>
public sealed class ArtLookTests
{
    private static readonly Lazy<ScriptableObjectHeroes> Heroes = new(() => new ScriptableObjectHeroes());
    private static readonly Lazy<ScriptableObjectShop> Shop = new(() => new ScriptableObjectShop());

    // The figure in its guard as the match draws it, rasterised small, as a player sees it across the arena.
    private static Raster Figure(string id)
    {
        var engine = new GameEngine();
        var container = engine.CreateObject("container");
        container.Transform.LocalPosition = new Vector2(200f, 420f);
        // The hero goes in through a table holding only its own prefab, with the permanent aura
        // removed so that its glow can't count as a difference between figures. Single throws if
        // the id is missing or listed twice.
        engine.CreateObject("manager").AddComponent<AnimatorManager>()
            .ShowHero(id, container, AnimationDirection.East, false, false, new ScriptableObjectHeroes(
                [Heroes.Value.heroesPrefab.Single(p => p.Id == id) with { AuraPermanentEffect = null }], []));
        engine.Tick(0);
        var list = new DrawList();
        engine.Render(list);
        // 400 by 440 design units land on 100 by 110 pixels, so one sample stands for a 4 by 4
        // unit square.
        return Raster.Draw(list, new Rect(0f, 0f, 400f, 440f), 100, 110);
    }

    [Fact]
    public void Any_two_heroes_differ_in_silhouette_or_colour()
    {
        var looks = HeroLooks.All.Select(l => (l.Id, Raster: Figure(l.Id))).ToList();
        // The raster has 11,000 pixels. Without this floor, two nearly empty figures could pass
        // the comparison on a few stray pixels.
        foreach (var (id, raster) in looks) Assert.True(raster.Mask().Count(m => m) > 500, $"{id} is hardly drawn");
        // Starting j after i takes each pair once and never compares a hero with itself.
        for (var i = 0; i < looks.Count; i++)
            for (var j = i + 1; j < looks.Count; j++)
            {
                var a = looks[i];
                var b = looks[j];
                var differing = Differing(a.Raster, b.Raster);
                Assert.True(differing > 0.4f, $"{a.Id} and {b.Id} look alike: only {differing:P0} of their pixels differ");
            }
    }

    public static TheoryData<string> Pictures()
    {
        var names = new TheoryData<string>();
        foreach (var look in HeroLooks.All)
        {
            names.Add($"card:{look.Id}");
            names.Add($"portrait:{look.Id}");
        }
        foreach (var id in new[] { "coin1", "coin2", "coin3", "gem1", "gem2", "gem3", "gem4", "gem5", "gem6", "CO", "GE" }) names.Add($"shop:{id}");
        return names;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_picture_keeps_inside_the_image_that_shows_it(string name)
    {
        // Splits at the first colon, so "card:kaji" gives the kind "card" and the id "kaji".
        var (kind, id) = (name[..name.IndexOf(':')], name[(name.IndexOf(':') + 1)..]);
        // A shop id is tried as a product first and as a currency only when that gives null, which
        // lets one prefix serve both tables.
        var sprite = kind switch
        {
            "card" => Heroes.Value.GetCardSprite(id),
            "portrait" => Heroes.Value.GetLevelSprite(id),
            _ => Shop.Value.GetProductImage(id) ?? Shop.Value.GetCurrencyImage(id),
        };
        var engine = new GameEngine();
        var image = engine.CreateObject("image").AddComponent<Image>();
        image.Sprite = sprite;
        var rect = image.SceneObject.GetComponent<RectTransform>()!;
        // The height follows the sprite's own proportions: bounds of 2 by 1 give a rectangle of
        // 200 by 100.
        rect.Place(Vector2.Zero, new Vector2(200f, 200f * sprite!.Bounds.Height / sprite.Bounds.Width), new Vector2(100f, 100f), Vector2.Zero);
        // Without the soft edge of one window pixel that every shape gets.
        var list = new DrawList { PixelSize = 0f };
        engine.Render(list);
        var bounds = rect.WorldRect;
        // Checks vertices, not pixels, so a shape that sticks out fails even where it would be
        // hard to see. Half a unit is allowed for rounding.
        foreach (var v in list.Vertices.ToArray())
        {
            Assert.InRange(v.Position.X, bounds.X - 0.5f, bounds.XMax + 0.5f);
            Assert.InRange(v.Position.Y, bounds.Y - 0.5f, bounds.YMax + 0.5f);
        }
    }

    // Of the pixels either figure covers, the share where only one does or their colours clearly differ.
    private static float Differing(Raster a, Raster b)
    {
        // If 300 pixels belong to one figure only and 200 to both, 50 of those in clearly
        // different colours, the result is 350 / 500 = 0.7.
        int either = 0, differ = 0;
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
            {
                var p = a[x, y];
                var q = b[x, y];
                var inP = p.W > 0.5f;
                var inQ = q.W > 0.5f;
                // Ground that neither figure covers is left out, or the large empty area would
                // push every share towards zero.
                if (!inP && !inQ) continue;
                either++;
                // Channels run from 0 to 1, so a gap of 0.15 in all three is a distance of about
                // 0.26 and just counts as different.
                if (inP != inQ || Vector3.Distance(new Vector3(p.X, p.Y, p.Z), new Vector3(q.X, q.Y, q.Z)) > 0.25f) differ++;
            }
        return either == 0 ? 0f : (float)differ / either;
    }
}
