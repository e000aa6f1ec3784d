using Inkbrawl.Engine;
using Inkbrawl.Framework.Url;
using Inkbrawl.Scenes;

namespace Inkbrawl.Backend.Media;

/// <summary>
/// Shows a picture from the game server's media folder on an image. The fallback (the procedural figure) shows until
/// the picture has arrived and stays when there is none to show: no name, a name that is not a plain file path, or a
/// failed download, which is logged once.
/// </summary>
public sealed class MediaPicture : Component
{
    /// <summary>Where the server publishes the title's media; matches the server's route.</summary>
    public const string MediaRoute = "Media/";

    public Image? image;
    public SceneObject? fallback;
    /// <summary>The game server; the running game's own when not set.</summary>
    public Uri? serverAddress;

    private string context = "";
    private bool requested;

    protected override void Awake() => context = $"{nameof(MediaPicture)}:{SceneObject}";

    /// <summary>
    /// Shows the named picture over <paramref name="figure"/>'s place in <paramref name="area"/>, with the figure as
    /// the fallback; the area keeps one picture component and one image however often it is shown.
    /// </summary>
    public static MediaPicture ShowIn(SceneObject area, SceneObject figure, string? pictureName)
    {
        MediaPicture picture = area.GetComponent<MediaPicture>() ?? area.AddComponent<MediaPicture>();
        if (picture.image is null)
        {
            picture.image = UiBuilder.AddImage(UiBuilder.Stretched(area, "MediaPicture"), null);
            picture.image.RaycastTarget = false;
        }

        picture.fallback = figure;
        picture.Show(pictureName);
        return picture;
    }

    /// <summary>Fetches the named picture (e.g. "heroes/solenne.png") and shows it in place of the fallback.</summary>
    public void Show(string? pictureName)
    {
        Cancel();
        ShowFallback(true);
        Uri? server = serverAddress ?? GameEntry.Options?.ServerAddress;
        if (server is null || UrlOf(server, pictureName) is not { } url)
        {
            return;
        }

        URLDispatcher.InitializeMain();
        requested = true;
        URLDispatcher.TextureCallMain(url, OnPicture, OnFail, context);
    }

    /// <summary>The picture's address, or null when the name is empty or not a plain relative file path.</summary>
    public static string? UrlOf(Uri server, string? pictureName)
    {
        if (string.IsNullOrWhiteSpace(pictureName) || pictureName.Contains("..", StringComparison.Ordinal) || pictureName.StartsWith('/')
            || pictureName.Contains('\\') || pictureName.Contains(':') || pictureName.Contains('?') || pictureName.Contains('#'))
        {
            return null;
        }

        return new Uri(server, MediaRoute + Uri.EscapeDataString(pictureName).Replace("%2F", "/", StringComparison.Ordinal)).ToString();
    }

    protected override void OnDisable() => Cancel();

    private void OnPicture(Texture? texture)
    {
        requested = false;
        if (texture is null || image is null)
        {
            return;
        }

        image.Sprite = texture.ToSprite();
        image.PreserveAspect = true;
        ShowFallback(false);
    }

    private void OnFail(string error)
    {
        requested = false;
        Engine.Platform.Log.Log(LogLevel.Warning, $"The picture could not be shown, the drawn figure stays: {error}");
    }

    private void ShowFallback(bool show)
    {
        fallback?.SetActive(show);
        image?.SceneObject.SetActive(!show);
    }

    private void Cancel()
    {
        if (requested)
        {
            URLDispatcher.CancelCallMain(context, true);
            requested = false;
        }
    }
}
