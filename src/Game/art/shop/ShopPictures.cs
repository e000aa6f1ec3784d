/*
 * Builds the shop's coin and gem icons and one square picture for each pack on sale. Packs pairs
 * each shop item id with a delegate, and nothing is drawn until a caller invokes it; each call
 * then builds a new sprite. A pack's delegate goes through Pack, which lays down the rays, lets
 * the callback append the contents over them, and hands the sketch to Picture to be written into a
 * named sprite. The pieces come from Treasure, and later appends cover earlier ones, so the order
 * of calls is part of each picture.
 */
using System.Numerics;
using Inkbrawl.Art.Drawing;
using Inkbrawl.Backend;
using Inkbrawl.Engine;

namespace Inkbrawl.Art.Shop;

/// <summary>The currency icons and the pictures of the nine shop packs, each bigger pack visibly richer than the last.</summary>
public static class ShopPictures
{
    /// <summary>Size of a pack picture.</summary>
    public const float PackSize = 240f;
    /// <summary>Size of a currency icon.</summary>
    public const float IconSize = 96f;

    /// <summary>The coin icon.</summary>
    public static Sprite CoinIcon() => Picture("Coins", IconSize, Treasure.Coin(new Vector2(IconSize / 2f), IconSize * 0.44f));

    /// <summary>The gem icon.</summary>
    public static Sprite GemIcon() => Picture("Gems", IconSize, Treasure.Gemstone(new Vector2(IconSize / 2f, IconSize * 0.46f), IconSize * 0.42f));

    /// <summary>The picture of each pack by shop item id.</summary>
    public static IEnumerable<(string Id, Func<Sprite> Draw)> Packs()
    {
        // With a size of 240 this is (120, 134.4), a little below the middle. The delegates
        // capture it, and their offsets are relative to it with y growing downwards, so moving it
        // shifts the contents of all packs but not their rays.
        var c = new Vector2(PackSize / 2f, PackSize * 0.56f);
        var coinGlow = Color.FromHex("#FFD34D");
        var gemGlow = Color.FromHex("#E27BFF");
        yield return (CustomEnums.ShopItemType.CoinSmall, () => Pack("coin1", coinGlow, 0.6f, k =>
        {
            // The centres climb from +40 to -14 in steps of 18, which is 0.3 of the coin size 60,
            // so each coin half covers the one below it. Going from bottom to top keeps the upper
            // coin in front.
            for (var i = 0; i < 4; i++) k.Append(Treasure.CoinEdge(c + new Vector2(-10f, 40f - i * 18f), 60f), Matrix3x2.Identity);
            k.Append(Treasure.Coin(c + new Vector2(38f, 18f), 40f), Matrix3x2.Identity);
        }));
        yield return (CustomEnums.ShopItemType.CoinMedium, () => Pack("coin2", coinGlow, 0.8f, k =>
        {
            // Seven coins fall into rows of 4 and 3; the pouch drawn next hides the middle of the
            // heap.
            k.Append(Treasure.CoinPile(c + new Vector2(0f, 48f), 90f, 7, 2), Matrix3x2.Identity);
            k.Append(Treasure.Pouch(c + new Vector2(0f, -12f), 62f, Color.FromHex("#B0563A")), Matrix3x2.Identity);
            // Centred at -70 with radius 26, this coin ends at -44, just above the pouch's tie at
            // -43, so it seems to pop out of the mouth.
            k.Append(Treasure.Coin(c + new Vector2(0f, -70f), 26f), Matrix3x2.Identity);
        }));
        yield return (CustomEnums.ShopItemType.CoinLarge, () => Pack("coin3", coinGlow, 1f, k =>
        {
            var (back, front) = Treasure.Chest(c + new Vector2(0f, 24f), 86f);
            k.Append(back, Matrix3x2.Identity);
            // The pile must go between back and front: its bottom row is centred 4 below c, while
            // the chest's front starts at about 15, so the front hides the lower edges of those
            // coins.
            k.Append(Treasure.CoinPile(c + new Vector2(0f, 4f), 80f, 12, 3), Matrix3x2.Identity);
            k.Append(front, Matrix3x2.Identity);
        }));
        yield return (CustomEnums.ShopItemType.GemSmall, () => Pack("gem1", gemGlow, 0.5f, k =>
            k.Append(Treasure.Gemstone(c + new Vector2(0f, -6f), 64f), Matrix3x2.Identity)));
        yield return (CustomEnums.ShopItemType.GemMedium, () => Pack("gem2", gemGlow, 0.6f, k =>
        {
            k.Append(Treasure.Gemstone(c + new Vector2(-46f, 18f), 42f), Matrix3x2.Identity);
            k.Append(Treasure.Gemstone(c + new Vector2(46f, 18f), 42f), Matrix3x2.Identity);
            // The larger middle gem comes last so that it overlaps both side gems.
            k.Append(Treasure.Gemstone(c + new Vector2(0f, -22f), 54f), Matrix3x2.Identity);
        }));
        yield return (CustomEnums.ShopItemType.GemLarge, () => Pack("gem3", gemGlow, 0.7f, k =>
        {
            k.Append(Treasure.Pouch(c + new Vector2(0f, 10f), 66f, Color.FromHex("#4A3A9A")), Matrix3x2.Identity);
            k.Append(Treasure.GemPile(c + new Vector2(0f, -52f), 46f, 4, 5), Matrix3x2.Identity);
        }));
        yield return (CustomEnums.ShopItemType.GemHuge, () => Pack("gem4", gemGlow, 0.8f, k =>
            k.Append(Treasure.GemPile(c + new Vector2(0f, 30f), 78f, 10, 7), Matrix3x2.Identity)));
        yield return (CustomEnums.ShopItemType.GemEpic, () => Pack("gem5", gemGlow, 0.9f, k =>
        {
            var (back, front) = Treasure.Chest(c + new Vector2(0f, 24f), 86f);
            k.Append(back, Matrix3x2.Identity);
            k.Append(Treasure.GemPile(c + new Vector2(0f, 2f), 78f, 9, 11), Matrix3x2.Identity);
            k.Append(front, Matrix3x2.Identity);
        }));
        yield return (CustomEnums.ShopItemType.GemLegendary, () => Pack("gem6", gemGlow, 1f, k =>
        {
            var (back, front) = Treasure.Chest(c + new Vector2(0f, 30f), 84f);
            k.Append(back, Matrix3x2.Identity);
            k.Append(Treasure.GemPile(c + new Vector2(0f, 8f), 80f, 10, 13), Matrix3x2.Identity);
            k.Append(front, Matrix3x2.Identity);
            k.Append(Treasure.Gemstone(c + new Vector2(0f, -62f), 42f), Matrix3x2.Identity);
            // The crown's base lies at -100 + 15 = -85, and the flat top of the gem below it at
            // -62 - 0.55 * 42, about -85, so the crown sits on the gem. Move or resize the two
            // together.
            k.Polygon(Color.FromHex("#FFD34D"), Tone.Outline(3f), Crown(c + new Vector2(0f, -100f), 30f));
        }));
    }

    // A pack picture: rays whose strength grows with the pack, then its contents.
    private static Sprite Pack(string name, Color glow, float richness, Action<Sketch> contents)
    {
        var k = new Sketch();
        var center = new Vector2(PackSize / 2f, PackSize * 0.48f);
        // The radius runs from 92.4 at richness 0.5 to 112.8 at richness 1. The centre is 115.2
        // from the top edge, so a richness above about 1.05 would cut the rays off there.
        k.Append(Treasure.Rays(center, PackSize * (0.3f + 0.17f * richness), glow), Matrix3x2.Identity);
        contents(k);
        return Picture(name, PackSize, k);
    }

    /// <summary>
    /// The points run from the bottom left over three tips and two valleys to the bottom right, and
    /// closing the polygon draws the flat base. The middle tip is the highest, at 0.6 r above c
    /// against 0.3 r for the outer ones.
    /// </summary>
    private static Vector2[] Crown(Vector2 c, float r) =>
    [
        c + new Vector2(-r, r * 0.5f), c + new Vector2(-r, -r * 0.3f), c + new Vector2(-r * 0.5f, r * 0.05f), c + new Vector2(0f, -r * 0.6f),
        c + new Vector2(r * 0.5f, r * 0.05f), c + new Vector2(r, -r * 0.3f), c + new Vector2(r, r * 0.5f),
    ];

    private static Sprite Picture(string name, float size, Sketch k)
    {
        var sprite = new Sprite(name, size, size);
        k.WriteTo(sprite, Matrix3x2.Identity);
        return sprite;
    }
}
