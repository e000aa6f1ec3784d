namespace Inkbrawl;

/// <summary>The art table of the heroes.</summary>
public sealed class ScriptableObjectHeroes
{
}
