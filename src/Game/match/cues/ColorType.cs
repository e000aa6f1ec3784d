namespace Inkbrawl.Match.Cues;

/// <summary>The answer of a cue: colour button N stands for ColorN.</summary>
public enum ColorType
{
    Color1 = 0,
    Color2 = 1,
    Color3 = 2,
    Color4 = 3,
}
