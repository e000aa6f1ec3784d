namespace Inkbrawl;

/// <summary>The art table of the shop.</summary>
public sealed class ScriptableObjectShop
{
}
