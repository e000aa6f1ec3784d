/*
 * Holds the string keys that tie poses to a figure's bones. FigurePose looks bones up by these
 * exact strings and answers an unknown name with the rest placement, so a name that does not match
 * leaves the bone still without an error.
 */
namespace Inkbrawl.Art.Figures;

/// <summary>Names of the bones every hero figure has.</summary>
public static class FigureBones
{
    public const string Hips = "hips";
    public const string Torso = "torso";
    public const string Head = "head";
    public const string Back = "back";
    public const string ArmFront = "armFront";
    public const string ForearmFront = "forearmFront";
    public const string PropFront = "propFront";
    public const string ArmBack = "armBack";
    public const string ForearmBack = "forearmBack";
    public const string PropBack = "propBack";
    public const string ThighFront = "thighFront";
    public const string ShinFront = "shinFront";
    public const string ThighBack = "thighBack";
    public const string ShinBack = "shinBack";
    /// <summary>
    /// This bone and the three hit bones stay faded out except in poses that show them.
    /// </summary>
    public const string Daze = "daze";
    public const string HitFront = "hitFront";
    public const string HitBack = "hitBack";
    public const string HitKick = "hitKick";
}
