namespace Inkbrawl.Server.Operations;

/// <summary>An operator command that cannot do what was asked; its message is printed and nothing was changed.</summary>
public sealed class OperatorException(string message) : Exception(message);
