using Inkbrawl.Engine;

namespace Inkbrawl.Framework.Effects;

/// <summary>
/// An effect that is its object's animation: it plays whenever its object comes on, from the beginning of the
/// animator's first state, and ends when that state has played through or the object goes off. A copy put away
/// mid-play therefore starts over when it is spawned again.
/// </summary>
public sealed class AnimatorEffect : BaseEffect
{
    private Animator? m_Animator;

    protected override void OnPlay()
    {
        m_Animator ??= GetComponent<Animator>();
        if (m_Animator?.Controller?.DefaultState is not { } first)
        {
            Finish();
            return;
        }

        m_Animator.Play(first);
    }

    protected override void OnUpdate()
    {
        if (m_Animator is null || m_Animator.IsFinished)
        {
            Finish();
        }
    }

    protected override void OnEnable() => Play();

    protected override void OnDisable() => Stop();
}
