using Inkbrawl.Art.Figures;
using Inkbrawl.Engine;
using Inkbrawl.Framework.Effects;
using Inkbrawl.Framework.Pool;

namespace Inkbrawl.Art.Templates;

/// <summary>Templates whose copies draw a rig driven by an animator: hero figures, effects and one-off animations.</summary>
public static class RigTemplate
{
    /// <summary>
    /// A template of a rig; the rig and its state machine are built on first use and shared by every copy.
    /// Effects play from their start each time they are spawned; one-offs also go back to the pool once played.
    /// </summary>
    public static Template Create(string name, Func<FigureRig> rig, Func<FigureRig, AnimatorController> controller, RigRole role)
    {
        var built = new Lazy<(FigureRig Rig, AnimatorController Controller)>(() =>
        {
            var r = rig();
            return (r, controller(r));
        });
        return new Template(name, root =>
        {
            var (r, c) = built.Value;
            var animator = root.AddComponent<Animator>();
            animator.Controller = c;
            var figure = root.AddComponent<SkeletonFigure>();
            figure.Skeleton = r.Skeleton;
            foreach (var (state, clip) in r.Clips) figure.SetClip(state, clip);
            if (role != RigRole.Figure) root.AddComponent<AnimatorEffect>();
            if (role == RigRole.OneOff) root.AddComponent<AutoRecycleEffect>();
        });
    }

    /// <summary>A state machine of one state per motion, entering the named one first.</summary>
    public static AnimatorController States(FigureRig rig, string first)
    {
        var controller = new AnimatorController();
        var motion = rig.Motions[first];
        controller.AddState(motion.Name, motion.Length, motion.Loop);
        foreach (var m in rig.Motions.Values)
            if (m.Name != first) controller.AddState(m.Name, m.Length, m.Loop);
        return controller;
    }
}
