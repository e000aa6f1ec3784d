using Inkbrawl.Engine;

namespace Inkbrawl.Match.Animators;

/// <summary>The picture of a shop item, by item id.</summary>
public sealed record Products(string Id, Sprite? ProductImage);
