namespace Inkbrawl.Art.Looks;

/// <summary>The world a hero's look belongs to; it sets the backdrop and the tone of its effects.</summary>
public enum HeroWorld
{
    Neutral,
    EmberFall,
    StarWarden,
}
