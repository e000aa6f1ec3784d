using Inkbrawl.Engine;

namespace Inkbrawl.Art.Animations;

/// <summary>Fades and pops a widget notice in step with its animator: in quickly, held, then out.</summary>
public sealed class AnimatorFade : Component
{
    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var animator = GetComponent<Animator>();
        var group = GetComponent<CanvasGroup>();
        if (animator == null || group == null) return;
        var t = animator.CycleProgress;
        group.Alpha = Math.Clamp(MathF.Min(t / 0.1f, (1f - t) / 0.2f), 0f, 1f);
        var pop = t < 0.12f ? 0.85f + 0.15f * MathF.Sin(t / 0.12f * MathF.PI / 2f) * 1.1f : 1f;
        Transform.LocalScale = new System.Numerics.Vector2(pop);
    }
}
