using Inkbrawl.Engine;

namespace Inkbrawl.Daily;

/// <summary>A list's entries and the vertical layout group that holds their rows.</summary>
public sealed class ListItemSet
{
    public VerticalLayoutGroup? Container { get; set; }
    public List<ListItem> ListElements { get; set; } = [];

    /// <summary>The single entry with the id, or null when none or several have it.</summary>
    public ListItem? GetListElement(int id)
    {
        ListItem? found = null;
        foreach (var element in ListElements)
        {
            if (element.Id != id)
                continue;
            if (found is not null)
                return null;
            found = element;
        }
        return found;
    }
}
