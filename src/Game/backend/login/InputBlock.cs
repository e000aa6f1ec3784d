using Inkbrawl.Engine;

namespace Inkbrawl.Backend.Login;

/// <summary>One input of a form: the field (which shows the placeholder and what was typed), its background and icon.</summary>
public sealed record InputBlock(InputField Field, Image Background, Image Icon)
{
    /// <summary>Shows the block empty, with the placeholder text.</summary>
    public void ShowEmpty(string placeholder)
    {
        Field.SceneObject.SetActive(true);
        Background.SceneObject.SetActive(true);
        Icon.SceneObject.SetActive(true);
        Field.Text = "";
        Field.Placeholder = placeholder;
    }
}
