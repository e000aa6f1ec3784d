using Inkbrawl.Engine;

namespace Inkbrawl.App.Panels;

/// <summary>A data asset holding the colour of a button style.</summary>
public sealed class ButtonProperties
{
    public Color buttonColor = Color.White;
}
