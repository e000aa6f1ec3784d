/*
 * Checks the shop's items one by one, then the shop as a whole. The Kinds table ties each known id
 * to the type and currency its item must have, and also gives the list of ids that must be
 * present. The last step compares exchange rates between coins and gems across packs. Faults go to
 * the shared problem list and do not stop the later checks.
 */
using Inkbrawl.Server.Content.Model;

namespace Inkbrawl.Server.Content.Loading;

internal static class ShopRules
{
    // Coin packs are bought with gems and gem packs with coins; the client's art and names are keyed by these ids.
    private static readonly (IReadOnlyList<string> Ids, string Type, string Currency)[] Kinds =
    [
        (WireKeys.ShopItemId.CoinPacks, WireKeys.ShopType.Coins, WireKeys.Currency.Gems),
        (WireKeys.ShopItemId.GemPacks, WireKeys.ShopType.Gems, WireKeys.Currency.Coins),
    ];

    public static void Check(IReadOnlyList<ShopItem?> items, ProblemList problems)
    {
        const string file = ContentFiles.Shop;
        var seen = new HashSet<string>();
        foreach (var item in items)
        {
            if (item is null)
            {
                problems.Add(file, "an item is null");
                continue;
            }
            var at = $"item \"{item.Id}\"";
            if (!seen.Add(item.Id)) problems.Add(file, $"{at}: the id is used twice");
            // The kinds are value tuples, so no match gives a default tuple rather than null; its
            // null Ids is the sign of an unknown id.
            var kind = Kinds.FirstOrDefault(k => k.Ids.Contains(item.Id));
            if (kind.Ids is null)
            {
                problems.Add(file, $"{at}: unknown id (expected one of {string.Join(", ", Kinds.SelectMany(k => k.Ids))})");
            }
            else
            {
                if (item.Type != kind.Type) problems.Add(file, $"{at}: the type must be \"{kind.Type}\", not \"{item.Type}\"");
                if (item.Currency != kind.Currency) problems.Add(file, $"{at}: the price currency must be \"{kind.Currency}\", not \"{item.Currency}\"");
            }
            if (item.Quantity <= 0) problems.Add(file, $"{at}: the quantity must be positive, not {item.Quantity}");
            if (item.Price <= 0) problems.Add(file, $"{at}: the price must be positive, not {item.Price}");
            TextRules.CheckDisplayText(file, $"{at}: the name", item.Name, problems);
        }
        // An id counts as present once an item carries it, even if that item has other faults.
        foreach (var missing in Kinds.SelectMany(k => k.Ids).Where(id => !seen.Contains(id)))
            problems.Add(file, $"item \"{missing}\" is missing");
        // Quantity and price serve as divisors in the rates, so items where either is not
        // positive, already reported above, are left out.
        CheckNoRoundTripProfit(items.OfType<ShopItem>().Where(i => i.Quantity > 0 && i.Price > 0).ToList(), problems);
    }

    // Buying gems with coins and selling them back for coins must never leave the player richer.
    private static void CheckNoRoundTripProfit(IReadOnlyList<ShopItem> items, ProblemList problems)
    {
        // Packs are picked by type and currency, not by id, so an item with a wrong pairing takes
        // no part in the comparison.
        var gemPacks = items.Where(i => i.Type == WireKeys.ShopType.Gems && i.Currency == WireKeys.Currency.Coins).ToList();
        var coinPacks = items.Where(i => i.Type == WireKeys.ShopType.Coins && i.Currency == WireKeys.Currency.Gems).ToList();
        if (gemPacks.Count == 0 || coinPacks.Count == 0) return;
        // Both rates are in coins per gem: the least a gem costs and the most it sells for. If
        // this best pair earns nothing, no other pair does. The casts keep the fractions that
        // integer division would drop.
        var cheapestGems = gemPacks.MinBy(i => (double)i.Price / i.Quantity)!;
        var dearestGems = coinPacks.MaxBy(i => (double)i.Quantity / i.Price)!;
        // Paying 1000 coins for 100 gems is 10 coins per gem; a pack giving 1200 coins for 100
        // gems pays 12, so the pair is reported. Equal rates pass.
        if ((double)cheapestGems.Price / cheapestGems.Quantity < (double)dearestGems.Quantity / dearestGems.Price)
            problems.Add(ContentFiles.Shop, $"buying gems with \"{cheapestGems.Id}\" and selling them with \"{dearestGems.Id}\" earns coins out of nothing");
    }
}
