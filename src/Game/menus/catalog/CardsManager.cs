using Corvane.Utils;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Backend.Session.Strings;
using Inkbrawl.Backend.Text;
using Inkbrawl.Engine;
using Inkbrawl.Match.Animators;

namespace Inkbrawl.Menus.Catalog;

/// <summary>
/// Turns catalog records into cards, builds them from the card templates into their containers, keeps the four card
/// sets and tracks which hero card carries the selection mark.
/// </summary>
public sealed partial class CardsManager : Component
{
    public Template? commonHeroCardPrefab;
    public Template? uncommonHeroCardPrefab;
    public Template? rareHeroCardPrefab;
    public Template? epicHeroCardPrefab;
    public Template? legendaryHeroCardPrefab;
    public Template? shopCardPrefab;

    private CardSet emberFallCardSet = new(null, []);
    private CardSet starWardenCardSet = new(null, []);

    public void InitHeroCardSet(CardSet cardSet, string cardsType)
    {
        var kept = BuildCardSet<HeroCardPrefab, HeroCard>(cardSet, card => card.IsHeroCard, InitHeroCard);
        switch (cardsType)
        {
            case CustomEnums.Cards.Emberfall: emberFallCardSet = kept; break;
            case CustomEnums.Cards.StarWarden: starWardenCardSet = kept; break;
        }
    }

    public void InitHeroCard(SceneObject container, HeroCard card)
    {
        if (HeroTemplate(card.CardType)?.Instantiate<HeroCardPrefab>(container) is not { } prefab)
            return;
        var hero = card.Hero;
        prefab.HeroImage.OverrideSprite = card.Sprite;
        UserInterface.Show(prefab.Equipped, hero.IsEquipped);
        UserInterface.Show(prefab.EquippedBadge, hero.IsEquipped);
        UserInterface.SetText(prefab.Level, Integer(hero.Stats.Level));
        UserInterface.SetText(prefab.HeroName, hero.Name);
        UserInterface.SetInteractable(prefab.SelectCardButton, true);
        prefab.BarLevel.FillAmount = Math.Clamp(GetHeroExpPercentage(hero.Stats.Level, hero.Stats.Exp), 0f, 1f);
        UserInterface.SetText(prefab.LockedText, Global.ApplicationStrings.Catalog.LockedText);
        ShowOwnership(prefab, hero.IsBought);
        card.Prefab = prefab;
        card.SelectCardButton = prefab.SelectCardButton;
    }

    private Template? HeroTemplate(CardType type) => type switch
    {
        CardType.UncommonHero => uncommonHeroCardPrefab,
        CardType.RareHero => rareHeroCardPrefab,
        CardType.EpicHero => epicHeroCardPrefab,
        CardType.LegendaryHero => legendaryHeroCardPrefab,
        _ => commonHeroCardPrefab,
    };

    private static void ShowOwnership(HeroCardPrefab prefab, bool bought)
    {
        UserInterface.Show(prefab.LockedText, !bought);
        UserInterface.Show(prefab.LockedImage, !bought);
        UserInterface.Show(prefab.BarLevelBg, bought);
        UserInterface.Show(prefab.BarLevel, bought);
        UserInterface.Show(prefab.Level, bought);
    }

    public HeroCard GetHeroCardConverted(HeroCatalogElement heroCatalogElement, string heroType, ScriptableObjectHeroes? scriptableObjectHeroes) => new()
    {
        Id = heroCatalogElement.Id,
        CardType = GetHeroCardType(heroCatalogElement.Settings.Rarity),
        Counting = 1,
        MaxCounting = 1,
        Sprite = scriptableObjectHeroes?.GetCardSprite(heroCatalogElement.Id),
        Hero = heroCatalogElement,
    };

    public CardType GetHeroCardType(string rarity) => rarity switch
    {
        CustomEnums.HeroRarity.Uncommon => CardType.UncommonHero,
        CustomEnums.HeroRarity.Rare => CardType.RareHero,
        CustomEnums.HeroRarity.Epic => CardType.EpicHero,
        CustomEnums.HeroRarity.Legendary => CardType.LegendaryHero,
        _ => CardType.CommonHero,
    };

    /// <summary>A new list with the cards of the first world ("EmberfallCards") or the second ("StarWarden").</summary>
    public List<HeroCard> GetHeroCards(string cardsType) => cardsType switch
    {
        CustomEnums.Cards.Emberfall => emberFallCardSet.Cards.OfType<HeroCard>().ToList(),
        CustomEnums.Cards.StarWarden => starWardenCardSet.Cards.OfType<HeroCard>().ToList(),
        _ => [],
    };

    private IEnumerable<HeroCard> AllHeroCards => emberFallCardSet.Cards.Concat(starWardenCardSet.Cards).OfType<HeroCard>();

    /// <summary>Moves the selection mark from the card that carries it to the card with the id, and returns that card.</summary>
    public HeroCard? HighlightHeroCard(string cardId)
    {
        var previous = AllHeroCards.FirstOrDefault(c => c.Id != cardId && IsHeroCardHighlighted(c.Prefab));
        if (previous?.Prefab is { } shown)
            UserInterface.Show(shown.Equipped, false);
        var card = AllHeroCards.FirstOrDefault(c => c.Id == cardId);
        if (card?.Prefab is { } prefab)
            UserInterface.Show(prefab.Equipped, true);
        return card;
    }

    public bool IsHeroCardHighlighted(HeroCardPrefab? prefab) => prefab is { IsDestroyed: false } && prefab.Equipped.ActiveSelf;

    public HeroCard? GetHighlightedHeroCard() => AllHeroCards.FirstOrDefault(c => IsHeroCardHighlighted(c.Prefab));

    /// <summary>The selected card's level and experience bar, from the hero's values now.</summary>
    public void UpdateHighligthedCardLevelInfo()
    {
        if (GetHighlightedHeroCard() is not { Prefab: { } prefab, Hero: var hero })
            return;
        UserInterface.SetText(prefab.Level, Integer(hero.Stats.Level));
        prefab.BarLevel.FillAmount = Math.Clamp(GetHeroExpPercentage(hero.Stats.Level, hero.Stats.Exp), 0f, 1f);
    }

    /// <summary>A hero just bought: its card drops the locked marker and shows its level and bar.</summary>
    public void UnlockHilightedCardInformation()
    {
        if (GetHighlightedHeroCard()?.Prefab is { } prefab)
            ShowOwnership(prefab, true);
    }

    /// <summary>The equipped badge on the card of the hero that is equipped now, and on no other.</summary>
    public void UpdateEquippedBadges()
    {
        foreach (var card in AllHeroCards)
        {
            if (card.Prefab is { IsDestroyed: false } prefab)
                UserInterface.Show(prefab.EquippedBadge, card.Hero.IsEquipped);
        }
    }

    /// <summary>The experience a hero needs to reach the level: floor(L³ × 4 / 5).</summary>
    public int GetMinExpHeroLevel(int level) => ExperienceCurve.MinExp(level);

    public int GetMaxExpHeroLevel(int level) => GetMinExpHeroLevel(level + 1);

    /// <summary>How far the hero is from its level's requirement to the next one; callers clamp it for a bar.</summary>
    public float GetHeroExpPercentage(int heroLevel, int heroExp)
    {
        decimal floor = GetMinExpHeroLevel(heroLevel);
        decimal span = GetMaxExpHeroLevel(heroLevel) - floor;
        return span == 0m ? 0f : (float)((heroExp - floor) / span);
    }

    /// <summary>Builds the set's cards of one kind anew in its container, after removing the ones built before.</summary>
    private static CardSet BuildCardSet<TPrefab, TCard>(CardSet cardSet, Func<TCard, bool> ofKind, Action<SceneObject, TCard> build)
        where TPrefab : Component
        where TCard : Card
    {
        DestroyCards<TPrefab>(cardSet.Container);
        foreach (var card in cardSet.Cards)
        {
            if (card is TCard typed && ofKind(typed) && cardSet.Container is { } container)
                build(container, typed);
        }
        return new CardSet(cardSet.Container, cardSet.Cards);
    }

    // Last child first, as removing children while walking forward would skip some.
    private static void DestroyCards<T>(SceneObject? container)
        where T : Component
    {
        if (container is null)
            return;
        for (var i = container.Children.Count - 1; i >= 0; i--)
        {
            var child = container.Children[i];
            if (child.GetComponent<T>() is not null)
                child.Destroy();
        }
    }

    private static string Integer(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
