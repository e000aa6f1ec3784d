using Inkbrawl.Backend.Session;
using Inkbrawl.Engine;

namespace Inkbrawl.Match.Panel;

/// <summary>Container templates for hero figures: each copy's origin is where the figure's feet stand.</summary>
public sealed class CharactersContainersPrefabs : Component
{
    public Template Player = null!;
    public Template Enemy = null!;
    public Template Catalog = null!;
    public Template NextComingHero = null!;
}
