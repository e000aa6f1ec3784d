namespace Inkbrawl.Art.Templates;

/// <summary>What a rig's copies are: a figure the game drives, an effect that loops until removed, or one that plays once.</summary>
public enum RigRole
{
    Figure,
    LoopingEffect,
    OneOff,
}
