using Inkbrawl.Engine;

namespace Corvane.Utils;

/// <summary>Null-safe switches for single widgets: each does nothing when the widget is missing or its object is gone.</summary>
public static class UserInterface
{
    /// <summary>Turns the widget's object on or off, only when its own flag differs (a hidden parent still hides it).</summary>
    public static void Show(Component? i_Widget, bool show)
    {
        if (i_Widget is { IsDestroyed: false })
        {
            Show(i_Widget.SceneObject, show);
        }
    }

    public static void Show(SceneObject? i_Object, bool show)
    {
        if (i_Object is { IsDestroyed: false } && i_Object.ActiveSelf != show)
        {
            i_Object.SetActive(show);
        }
    }

    public static void Show(Transform? i_Transform, bool show) => Show(i_Transform?.SceneObject, show);

    /// <summary>Applies <see cref="Show(Component?, bool)"/> to each widget in order.</summary>
    public static void Show(IEnumerable<Component?>? i_Widgets, bool show)
    {
        foreach (Component? widget in i_Widgets ?? [])
        {
            Show(widget, show);
        }
    }

    public static void Show(IEnumerable<SceneObject?>? i_Objects, bool show)
    {
        foreach (SceneObject? target in i_Objects ?? [])
        {
            Show(target, show);
        }
    }

    public static void SetText(Label? i_Label, string? text)
    {
        if (IsLive(i_Label))
        {
            i_Label!.Text = text ?? string.Empty;
        }
    }

    public static void SetText(InputField? i_Input, string? text)
    {
        if (IsLive(i_Input))
        {
            i_Input!.Text = text ?? string.Empty;
        }
    }

    /// <summary>Here a rich label's face colour and its colour are one, so setting the colour sets both.</summary>
    public static void SetColor(RichLabel? i_Label, Color color)
    {
        if (IsLive(i_Label))
        {
            i_Label!.Color = color;
        }
    }

    public static void SetColor(Label? i_Label, float r, float g, float b, float a)
    {
        if (IsLive(i_Label))
        {
            i_Label!.Color = new Color(r, g, b, a);
        }
    }

    public static void SetColor(Image? i_Image, float r, float g, float b, float a)
    {
        if (IsLive(i_Image))
        {
            i_Image!.Color = new Color(r, g, b, a);
        }
    }

    public static void SetImage(Image? i_Image, Sprite? sprite)
    {
        if (IsLive(i_Image))
        {
            i_Image!.Sprite = sprite;
        }
    }

    /// <summary>A button that is not interactable is greyed out.</summary>
    public static void SetInteractable(Button? i_Button, bool interactable)
    {
        if (IsLive(i_Button))
        {
            i_Button!.Interactable = interactable;
        }
    }

    /// <summary>A disabled button ignores clicks and keeps its look.</summary>
    public static void SetEnabled(Button? i_Button, bool enabled)
    {
        if (IsLive(i_Button))
        {
            i_Button!.Enabled = enabled;
        }
    }

    /// <summary>Adds the click handler, or takes every click handler off again; a missing button is skipped.</summary>
    public static void BindClick(Button? i_Button, Action handler, bool attach)
    {
        if (i_Button is null)
        {
            return;
        }
        if (attach)
        {
            i_Button.OnClick.AddListener(handler);
        }
        else
        {
            i_Button.OnClick.RemoveAllListeners();
        }
    }

    private static bool IsLive(Component? widget) => widget is { IsDestroyed: false } && !widget.SceneObject.IsDestroyed;
}
