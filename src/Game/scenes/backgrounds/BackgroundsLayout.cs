/*
 * Creates the splash, game and page backgrounds and the logo under one parent, and records them in
 * a CustomBackgrounds component added to a separate holder, through which the panel switcher
 * reaches them.
 */
using System.Numerics;
using Inkbrawl.App.Panels;
using Inkbrawl.Engine;

namespace Inkbrawl.Scenes.Backgrounds;

/// <summary>Builds the four backgrounds of the game scene, in drawing order.</summary>
public static class BackgroundsLayout
{
    public static CustomBackgrounds Build(SceneObject parent, SceneObject holder)
    {
        CustomBackgrounds backgrounds = holder.AddComponent<CustomBackgrounds>();
        // Creation order is drawing order, since later siblings cover earlier ones; the logo comes
        // last so that no full-screen art hides it.
        backgrounds.SplashBackground = FullScreen(parent, "SplashBackground", SplashBackgroundArt.Create());
        backgrounds.GameBackground = FullScreen(parent, "GameBackground", GameBackgroundArt.Create());
        backgrounds.PageBackground = FullScreen(parent, "PageBackground", PageBackgroundArt.Create());

        SceneObject logo = UiBuilder.Placed(parent, "Logo", new Vector2(0.5f, 0f), new Vector2(LogoArt.Width, LogoArt.Height), new Vector2(0f, 150f));
        UiBuilder.AddImage(logo, LogoArt.Create()).PreserveAspect = true;
        // The logo is a background of its own, so it can be shown or left out independently of the
        // art behind it.
        backgrounds.Logo = logo.AddComponent<BaseBackground>();
        return backgrounds;
    }

    private static BaseBackground FullScreen(SceneObject parent, string name, Sprite art)
    {
        SceneObject background = UiBuilder.Stretched(parent, name);
        Image image = UiBuilder.AddImage(background, art);
        // Art only: clicks go to the panels above.
        image.RaycastTarget = false;
        return background.AddComponent<BaseBackground>();
    }
}
