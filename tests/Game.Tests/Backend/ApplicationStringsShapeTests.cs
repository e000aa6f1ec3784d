using System.Reflection;
using Inkbrawl.Backend.Session.Strings;
using Inkbrawl.Rules;

namespace Inkbrawl.Game.Tests.Backend;

/// <summary>The client's text records read every group and field the server sends under the shared text schema.</summary>
public sealed class ApplicationStringsShapeTests
{
    private static IEnumerable<PropertyInfo> Declared(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance).OrderBy(p => p.MetadataToken);

    [Fact]
    public void The_text_records_declare_the_schema_groups_and_fields_in_order()
    {
        var groups = Declared(typeof(ApplicationStrings)).ToList();
        Assert.Equal(ApplicationStringsSchema.Groups.Select(g => g.Group), groups.Select(g => g.Name));
        foreach (var (group, fields) in ApplicationStringsSchema.Groups)
            Assert.Equal(fields, Declared(groups.Single(g => g.Name == group).PropertyType).Select(f => f.Name));
    }
}
