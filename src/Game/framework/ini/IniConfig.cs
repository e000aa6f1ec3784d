namespace Inkbrawl.Framework.Ini;

/// <summary>Marks a component field to be filled from the INI tuning file at (section, key).</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
public sealed class IniConfig(string i_Section, string i_Key) : Attribute
{
    public string m_Section { get; } = i_Section ?? string.Empty;

    public string m_Key { get; } = i_Key ?? string.Empty;
}
