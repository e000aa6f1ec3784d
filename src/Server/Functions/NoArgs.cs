namespace Inkbrawl.Server.Functions;

/// <summary>The argument of functions that take none; whatever the client sends is ignored.</summary>
public readonly record struct NoArgs;
