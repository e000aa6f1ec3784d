/*
 * Gives callers the pool service without their holding an instance. Each method reads Instance
 * from the singleton base and passes its arguments unchanged to the instance method of the same
 * name without "Main", so the pooling rules and all state stay in the other half of the class.
 */
using System.Numerics;
using Inkbrawl.Engine;

namespace Inkbrawl.Framework.Pool;

// Static forwarders: each does nothing, or answers the empty value, when the service is gone.
public sealed partial class ObjectPool
{
    public static void InitializeMain() => Instance?.Initialize();

    public static void CreatePoolMain(Template i_Template, int i_InitialSize, bool i_AllowRecycle) =>
        Instance?.CreatePool(i_Template, i_InitialSize, i_AllowRecycle);

    public static SceneObject? SpawnMain(Template i_Template, SceneObject? i_Parent, Vector2 i_Position, float i_Rotation) =>
        Instance?.Spawn(i_Template, i_Parent, i_Position, i_Rotation);

    public static SceneObject? SpawnMain(Template i_Template, SceneObject? i_Parent, Vector2 i_Position) =>
        Instance?.Spawn(i_Template, i_Parent, i_Position);

    public static SceneObject? SpawnMain(Template i_Template, Vector2 i_Position, float i_Rotation) =>
        Instance?.Spawn(i_Template, i_Position, i_Rotation);

    public static SceneObject? SpawnMain(Template i_Template, SceneObject? i_Parent) => Instance?.Spawn(i_Template, i_Parent);

    public static SceneObject? SpawnMain(Template i_Template, Vector2 i_Position) => Instance?.Spawn(i_Template, i_Position);

    public static SceneObject? SpawnMain(Template i_Template) => Instance?.Spawn(i_Template);

    /// <summary>
    /// Null can mean no service, a null template or a root without a T. In the last case the copy
    /// has still been spawned and stays in the scene.
    /// </summary>
    public static T? SpawnMain<T>(Template i_Template, SceneObject? i_Parent, Vector2 i_Position, float i_Rotation)
        where T : class => Instance?.Spawn<T>(i_Template, i_Parent, i_Position, i_Rotation);

    public static T? SpawnMain<T>(Template i_Template, SceneObject? i_Parent = null)
        where T : class => Instance?.Spawn<T>(i_Template, i_Parent);

    /// <summary>
    /// Without a service the copy is left as it is, neither switched off nor destroyed; a caller
    /// that needs it gone must destroy it, as AutoRecycleEffect does.
    /// </summary>
    public static void RecycleMain(SceneObject? i_Copy) => Instance?.Recycle(i_Copy);

    public static void RecycleMain(Component? i_Copy) => Instance?.Recycle(i_Copy);

    public static void RecycleAllMain(Template i_Template) => Instance?.RecycleAll(i_Template);

    public static void RecycleAllMain() => Instance?.RecycleAll();

    public static bool IsSpawnedMain(SceneObject? i_Copy) => Instance?.IsSpawned(i_Copy) ?? false;

    public static bool IsSpawnedMain(Component? i_Copy) => Instance?.IsSpawned(i_Copy) ?? false;

    /// <summary>
    /// Zero does not tell an empty pool from a template that has no pool or from a missing service.
    /// </summary>
    public static int CountPooledMain(Template i_Template) => Instance?.CountPooled(i_Template) ?? 0;

    public static int CountSpawnedMain(Template i_Template) => Instance?.CountSpawned(i_Template) ?? 0;

    public static int CountAllPooledMain() => Instance?.CountAllPooled() ?? 0;

    public static void DestroyPooledMain(Template i_Template) => Instance?.DestroyPooled(i_Template);

    public static void DestroyAllMain(Template i_Template) => Instance?.DestroyAll(i_Template);

    public static void ReleaseSpawnedMain() => Instance?.ReleaseSpawned();
}
