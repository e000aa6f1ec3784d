namespace Inkbrawl.Server.Storage;

/// <summary>One statement of a <see cref="DbWork.QueueAllAsync"/>, with its named parameters.</summary>
public sealed record Statement(string Sql, params (string Name, object? Value)[] Args);
