using Inkbrawl.Engine;

namespace Inkbrawl.Match.Animators;

/// <summary>The icon of a currency, by currency code.</summary>
public sealed record Currency(string Id, Sprite? CurrencyImage);
