using Inkbrawl.Server.Content.Model;

namespace Inkbrawl.Server.Content.Loading;

internal static class ShopRules
{
    // Coin packs are bought with gems and gem packs with coins; the client's art and names are keyed by these ids.
    private static readonly (IReadOnlyList<string> Ids, string Type, string Currency)[] Kinds =
    [
        (ContentKeys.ShopItemId.CoinPacks, ContentKeys.ShopType.Coins, ContentKeys.Currency.Gems),
        (ContentKeys.ShopItemId.GemPacks, ContentKeys.ShopType.Gems, ContentKeys.Currency.Coins),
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
        foreach (var missing in Kinds.SelectMany(k => k.Ids).Where(id => !seen.Contains(id)))
            problems.Add(file, $"item \"{missing}\" is missing");
    }
}
