namespace Inkbrawl.Rules.Tests;

/// <summary>The worlds a hero may fight in, as level selection offers them and a win is paid for them.</summary>
public sealed class HeroWorldsTests
{
    [Theory]
    [InlineData("EmberFallHero", "EmberFall", true)]
    [InlineData("EmberFallHero", "StarWarden", false)]
    [InlineData("StarWardenHero", "StarWarden", true)]
    [InlineData("StarWardenHero", "EmberFall", false)]
    [InlineData("EmberFallHero", "Bosses", true)]
    [InlineData("StarWardenHero", "Bosses", true)]
    [InlineData(null, "Bosses", true)]
    [InlineData(null, "EmberFall", false)]
    [InlineData("GoblinHero", "", false)]
    [InlineData("EmberFallHero", "emberfall", false)]
    public void A_hero_fights_in_its_own_world_and_the_boss_world(string? heroType, string levelWorld, bool allowed) =>
        Assert.Equal(allowed, HeroWorlds.MayFightIn(heroType, levelWorld));
}
