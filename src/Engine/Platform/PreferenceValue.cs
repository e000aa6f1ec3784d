namespace Inkbrawl.Engine;

/// <summary>One stored preference: exactly one of the three kinds.</summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, string? Text, int Integer, float Number);

/// <summary>Which kind a stored preference is.</summary>
internal enum PreferenceKind
{
    String,
    Int,
    Float,
}
