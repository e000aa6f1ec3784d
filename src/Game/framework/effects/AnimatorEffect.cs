using Inkbrawl.Engine;

namespace Corvane;

/// <summary>
/// An effect that is its object's animation: playing starts the animator's first state from its beginning, and the
/// effect ends when that state has played through. An effect whose object is switched off has ended, so a copy put
/// away mid-play starts over when it is played again.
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

    protected override void OnDisable() => Stop();
}
