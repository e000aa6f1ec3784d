using Inkbrawl.Engine;

namespace Inkbrawl.Audio.Sfx;

/// <summary>Marks a button as one that clicks when pressed; it carries no behaviour of its own.</summary>
public sealed class ClickSoundButton : Component
{
}
