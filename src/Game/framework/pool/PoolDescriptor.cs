using Inkbrawl.Engine;

namespace Inkbrawl.Framework.Pool;

/// <summary>One pool to declare: its template, initial size and kind.</summary>
public sealed class PoolDescriptor
{
    public Template? template;
    public int size;
    public bool allowRecycle = true;
}
