namespace Inkbrawl;

/// <summary>An entry of a built list: its kind and its id within the list.</summary>
public class ListItem
{
    public ListItemType Type { get; set; }
    public int Id { get; set; }
}
