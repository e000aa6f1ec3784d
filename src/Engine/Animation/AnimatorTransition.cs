namespace Inkbrawl.Engine;

/// <summary>A way out of a state.</summary>
/// <param name="From">Source state, or <see cref="AnimatorController.AnyState"/>.</param>
/// <param name="To">Target state.</param>
/// <param name="Parameter">Boolean parameter that must equal <paramref name="Value"/>, or null for none.</param>
/// <param name="Value">Required parameter value.</param>
/// <param name="AtEnd">Taken only when the source state reaches its end (each loop end for looping states).</param>
public sealed record AnimatorTransition(string From, string To, string? Parameter, bool Value, bool AtEnd);
