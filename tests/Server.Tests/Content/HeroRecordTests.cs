/*
 * Checks the rules that hero records carry themselves: where a hero may fight, and how one talent
 * or one skin is read and replaced by its key. The world rules run against the embedded title
 * content, while the talent and skin tests use records built by hand.
 */
using Inkbrawl.Server.Content;
using Inkbrawl.Server.Content.Model;

namespace Inkbrawl.Server.Tests.Content;

public sealed class HeroRecordTests
{
    private static readonly TitleContent Content = TitleContent.LoadEmbedded();

    [Theory]
    [InlineData("kaji", "EmberFall", true)]
    [InlineData("kaji", "StarWarden", false)]
    [InlineData("kaji", "Bosses", true)]
    [InlineData("lumo", "StarWarden", true)]
    [InlineData("lumo", "EmberFall", false)]
    [InlineData("lumo", "Bosses", true)]
    [InlineData("lumo", "Moon", false)]
    public void Heroes_fight_in_their_own_world_and_against_bosses(string heroId, string world, bool allowed)
    {
        Assert.Equal(allowed, Content.HeroesById[heroId].MayFightIn(world));
    }

    [Fact]
    public void Raising_one_talent_leaves_the_others()
    {
        // Four different values make a mix-up between talents visible. Reading back in the order
        // of TalentType.All must give 1, 2, 3, 4. An unknown key reads as null, but writing one
        // throws.
        var talents = new HeroTalents(1, 2, 3, 4);
        Assert.Equal(new HeroTalents(1, 2, 4.5f, 4), talents.With("CritChance", 4.5f));
        Assert.Equal([1f, 2f, 3f, 4f], WireKeys.TalentType.All.Select(t => talents.ValueOf(t)!.Value));
        Assert.Null(talents.ValueOf("Juggling"));
        Assert.Throws<ArgumentOutOfRangeException>(() => talents.With("Juggling", 1));
    }

    [Fact]
    public void Unlocking_one_skin_leaves_the_others()
    {
        // Only the middle skin is owned, so swapped flags would show.
        var skins = new HeroSkins(Aura: false, Attack: true, Spell: false);
        Assert.Equal(new HeroSkins(true, true, false), skins.WithOwned("Aura"));
        Assert.Equal([false, true, false], WireKeys.SkinType.All.Select(s => skins.Owns(s)!.Value));
        Assert.Null(skins.Owns("Hat"));
        Assert.Throws<ArgumentOutOfRangeException>(() => skins.WithOwned("Hat"));
    }
}
