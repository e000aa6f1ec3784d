/*
 * Walks the active objects depth first, arranging enabled layout groups and applying enabled
 * scroll views in component order.
 */
namespace Inkbrawl.Engine;

/// <summary>After each tick: arranges layout groups children first, then settles scroll views on their content.</summary>
internal static class LayoutPass
{
    public static void Run(List<SceneObject> roots)
    {
        for (var i = 0; i < roots.Count; i++) Visit(roots[i]);
    }

    private static void Visit(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        var children = obj.Children;
        // Children go first because a group that fits its content resizes itself, and the parent's
        // group reads that size when it collects its children.
        for (var i = 0; i < children.Count; i++) Visit(children[i]);
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case LayoutGroup { IsActiveAndEnabled: true } group: group.Arrange(); break;
                case ScrollView { IsActiveAndEnabled: true } view: view.Apply(); break;
            }
        }
    }
}
