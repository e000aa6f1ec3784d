using Inkbrawl.Engine;

namespace Inkbrawl.Desktop.Rendering;

/// <summary>What to do with the start of a frame that earlier frames drew alike.</summary>
public enum StaticLayerStep
{
    /// <summary>Draw the whole list: nothing at its start has held still long enough.</summary>
    Direct,
    /// <summary>Copy the kept picture of the start, then draw from the cut on.</summary>
    Reuse,
    /// <summary>Draw the start up to the cut into the kept picture first, then as <see cref="Reuse"/>.</summary>
    Rebuild,
}

/// <summary>
/// Decides, frame by frame, how much of the start of the draw list can come from a picture kept from earlier frames:
/// the drawing that has not changed for a few frames (backgrounds, panels, texts at rest). Whatever changes in it, a
/// label's text, a tint, an object switched on or moved, changes the list itself, so the kept picture is dropped the
/// same frame; nothing has to report its changes.
/// </summary>
public sealed class StaticLayerPlan
{
    // Frames the start must hold still before it is kept: redrawing it into the picture costs more than drawing it once.
    const int SteadyFrames = 3;
    // A kept start that grows (something in it came to rest) is redrawn no more often than this.
    const int FramesBetweenGrowths = 30;

    readonly FrameRecord previous = new();
    readonly FrameRecord kept = new();
    readonly FrameCut[] recent = new FrameCut[SteadyFrames];
    int frames;
    bool haveKept;
    int framesSinceRebuild;

    /// <summary>Where the kept part ends when the step is not <see cref="StaticLayerStep.Direct"/>.</summary>
    public FrameCut Cut { get; private set; }

    /// <summary>Looks at the frame about to be drawn and says how to draw it.</summary>
    public StaticLayerStep Next(DrawList list)
    {
        var shared = frames > 0 ? Normal(list, previous.CommonStart(list)) : FrameCut.Start;
        recent[frames % SteadyFrames] = shared;
        frames++;
        previous.Record(list);
        framesSinceRebuild++;
        var steady = frames > SteadyFrames ? Shortest(recent) : FrameCut.Start;

        if (haveKept && kept.CommonStart(list) == kept.End)
        {
            if (Later(steady, kept.End) && framesSinceRebuild >= FramesBetweenGrowths)
                return Rebuild(list, steady);
            Cut = kept.End;
            return StaticLayerStep.Reuse;
        }
        haveKept = false;
        return steady.IsStart ? StaticLayerStep.Direct : Rebuild(list, steady);
    }

    /// <summary>Forgets the kept picture, as when the window changed size and it no longer fits.</summary>
    public void Invalidate()
    {
        haveKept = false;
        frames = 0;
    }

    StaticLayerStep Rebuild(DrawList list, FrameCut cut)
    {
        kept.Record(list, cut);
        haveKept = true;
        framesSinceRebuild = 0;
        Cut = cut;
        return StaticLayerStep.Rebuild;
    }

    // A cut at the first vertex of a triangle command or inside text means the same as one just before the command.
    static FrameCut Normal(DrawList list, FrameCut cut)
    {
        var commands = list.Commands;
        if (cut.Command >= commands.Length || commands[cut.Command].Kind != DrawCommandKind.Triangles || cut.Vertex <= commands[cut.Command].First)
            return cut with { Vertex = 0 };
        return cut;
    }

    static FrameCut Shortest(FrameCut[] cuts)
    {
        var shortest = cuts[0];
        foreach (var cut in cuts)
        {
            if (Later(shortest, cut))
                shortest = cut;
        }
        return shortest;
    }

    static bool Later(FrameCut a, FrameCut b) => a.Command > b.Command || (a.Command == b.Command && a.Vertex > b.Vertex);
}
