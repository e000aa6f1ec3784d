namespace Inkbrawl.Framework.Pool;

/// <summary>A data asset listing pools to declare together.</summary>
public sealed class ObjectPoolList
{
    public List<PoolDescriptor> m_List = [];

    public int Count => m_List.Count;

    public PoolDescriptor this[int i_Index] => m_List[i_Index];
}
