/*
 * Forwards pool operations to ObjectPool's static Main methods, so callers can write them on the
 * template, copy or component they hold. No state is kept here and arguments pass through
 * unchecked, so results and null handling are those of ObjectPool.
 */
using System.Numerics;
using Inkbrawl.Engine;

namespace Inkbrawl.Framework.Pool;

/// <summary>The pool's operations as extension forms on templates, copies and their components.</summary>
public static class ObjectPoolExtensions
{
    /// <summary>
    /// Recycling is on unless the caller turns it off, the same default as
    /// PoolDescriptor.allowRecycle.
    /// </summary>
    public static void CreatePool(this Template i_Template, int i_InitialSize, bool i_AllowRecycle = true) =>
        ObjectPool.CreatePoolMain(i_Template, i_InitialSize, i_AllowRecycle);

    public static SceneObject? Spawn(this Template i_Template, SceneObject? i_Parent, Vector2 i_Position, float i_Rotation) =>
        ObjectPool.SpawnMain(i_Template, i_Parent, i_Position, i_Rotation);

    /// <summary>
    /// A call with no arguments binds here, since the position overload requires its argument and
    /// the generic one needs T spelled out.
    /// </summary>
    public static SceneObject? Spawn(this Template i_Template, SceneObject? i_Parent = null) => ObjectPool.SpawnMain(i_Template, i_Parent);

    public static SceneObject? Spawn(this Template i_Template, Vector2 i_Position) => ObjectPool.SpawnMain(i_Template, i_Position);

    public static T? Spawn<T>(this Template i_Template, SceneObject? i_Parent = null)
        where T : class => ObjectPool.SpawnMain<T>(i_Template, i_Parent);

    /// <summary>
    /// As an extension, this can be called on a null reference: the null reaches RecycleMain
    /// instead of throwing at the call.
    /// </summary>
    public static void Recycle(this SceneObject? i_Copy) => ObjectPool.RecycleMain(i_Copy);

    public static void Recycle(this Component? i_Copy) => ObjectPool.RecycleMain(i_Copy);

    public static void RecycleAll(this Template i_Template) => ObjectPool.RecycleAllMain(i_Template);

    public static bool IsSpawned(this SceneObject? i_Copy) => ObjectPool.IsSpawnedMain(i_Copy);

    public static bool IsSpawned(this Component? i_Copy) => ObjectPool.IsSpawnedMain(i_Copy);

    public static int CountPooled(this Template i_Template) => ObjectPool.CountPooledMain(i_Template);

    public static int CountSpawned(this Template i_Template) => ObjectPool.CountSpawnedMain(i_Template);

    public static void DestroyPooled(this Template i_Template) => ObjectPool.DestroyPooledMain(i_Template);

    public static void DestroyAll(this Template i_Template) => ObjectPool.DestroyAllMain(i_Template);
}
