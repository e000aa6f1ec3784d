using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>Removes a one-off animation when the state it starts in has played through.</summary>
public sealed class AnimationAutoDestroy : Component
{
    /// <inheritdoc />
    protected override void Start()
    {
        var animator = GetComponent<Animator>();
        if (animator != null) SceneObject.Destroy(animator.CurrentStateLength);
    }
}
