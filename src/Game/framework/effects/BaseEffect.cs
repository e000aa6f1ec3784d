using Inkbrawl.Engine;

namespace Inkbrawl.Framework.Effects;

/// <summary>
/// The contract of the framework's effects: <see cref="Play"/> starts an effect that is not already playing and the
/// engine updates it while it plays; finishing runs its stop step and invokes the completion callback once, while
/// <see cref="Stop"/> runs the stop step without it.
/// </summary>
public abstract class BaseEffect : Component
{
    private Action? m_OnComplete;

    public bool bPlaying { get; private set; }

    public void Play(Action? i_OnComplete = null)
    {
        if (bPlaying)
        {
            return;
        }

        bPlaying = true;
        m_OnComplete = i_OnComplete;
        OnPlay();
    }

    public void Stop()
    {
        if (!bPlaying)
        {
            return;
        }

        bPlaying = false;
        m_OnComplete = null;
        OnStop();
    }

    /// <summary>Ends the effect as done: the stop step, then the completion callback.</summary>
    protected void Finish()
    {
        if (!bPlaying)
        {
            return;
        }

        Action? onComplete = m_OnComplete;
        m_OnComplete = null;
        OnStop();
        bPlaying = false;
        onComplete?.Invoke();
    }

    protected abstract void OnPlay();

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnStop()
    {
    }

    protected override void Update()
    {
        if (bPlaying)
        {
            OnUpdate();
        }
    }
}
