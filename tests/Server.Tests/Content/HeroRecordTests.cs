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
    public void HeroesFightInTheirOwnWorldAndAgainstBosses(string heroId, string world, bool allowed)
    {
        Assert.Equal(allowed, Content.HeroesById[heroId].MayFightIn(world));
    }

    [Fact]
    public void RaisingOneTalentLeavesTheOthers()
    {
        var talents = new HeroTalents(1, 2, 3, 4);
        Assert.Equal(new HeroTalents(1, 2, 4.5f, 4), talents.With("CritChance", 4.5f));
        Assert.Equal([1f, 2f, 3f, 4f], WireKeys.TalentType.All.Select(t => talents.ValueOf(t)!.Value));
        Assert.Null(talents.ValueOf("Juggling"));
        Assert.Throws<ArgumentOutOfRangeException>(() => talents.With("Juggling", 1));
    }

    [Fact]
    public void UnlockingOneSkinLeavesTheOthers()
    {
        var skins = new HeroSkins(Aura: false, Attack: true, Spell: false);
        Assert.Equal(new HeroSkins(true, true, false), skins.WithOwned("Aura"));
        Assert.Equal([false, true, false], WireKeys.SkinType.All.Select(s => skins.Owns(s)!.Value));
        Assert.Null(skins.Owns("Hat"));
        Assert.Throws<ArgumentOutOfRangeException>(() => skins.WithOwned("Hat"));
    }
}
