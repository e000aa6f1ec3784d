using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>A container of rows and the entries to build them from.</summary>
public sealed class ListItemSet(SceneObject container, List<ListItem> listElements)
{
    public SceneObject Container { get; } = container;
    public List<ListItem> ListElements { get; } = listElements;

    public ListItem? GetListElement(int id) => ListElements.SingleOrDefault(element => element.Id == id);
}
