namespace Inkbrawl.Daily;

/// <summary>One entry of a list the list builder turns into rows.</summary>
public class ListItem
{
    public ListItemType Type { get; set; }
    public int Id { get; set; }
}
