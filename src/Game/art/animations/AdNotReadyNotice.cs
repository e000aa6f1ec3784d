using System.Numerics;
using Inkbrawl.Art.Drawing;
using Inkbrawl.Art.Effects;
using Inkbrawl.Art.Pictures;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Session.Strings;
using Inkbrawl.Backend.Text;
using Inkbrawl.Engine;
using Inkbrawl.Framework.Effects;
using Inkbrawl.Framework.Pool;

namespace Inkbrawl.Art.Animations;

/// <summary>The notice played when a rewarded ad is asked for but none is ready: a panel with a waiting screen and a text.</summary>
/// <remarks>
/// The panel is the object "bg" and the text the label "lblAdNotReady", which reads the game's own display text
/// (the "Action" group's LblAdNotReady), so the notice speaks the player's language.
/// </remarks>
public static class AdNotReadyNotice
{
    /// <summary>How long the notice stays.</summary>
    public const float Length = 2.2f;

    /// <summary>The notice's template, centred in its container.</summary>
    public static Template Create()
    {
        var panel = new Lazy<Sprite>(Panel);
        var icon = new Lazy<Sprite>(Icon);
        var controller = new Lazy<AnimatorController>(() => new AnimatorController().AddState(EffectRig.Play, Length, loop: false));
        return new Template(CustomEnums.RewardTypeId.AdNotReady, root =>
        {
            var rect = root.AddComponent<RectTransform>();
            rect.Place(new Vector2(0.5f, 0.5f), new Vector2(500f, 150f), Vector2.Zero);
            root.AddComponent<CanvasGroup>().Alpha = 0f;
            root.AddComponent<Animator>().Controller = controller.Value;
            root.AddComponent<AnimatorFade>();
            root.AddComponent<AnimatorEffect>();
            root.AddComponent<AutoRecycleEffect>();
            var bg = root.CreateChild("bg");
            bg.AddComponent<Image>().Sprite = panel.Value;
            bg.GetComponent<RectTransform>()!.Stretch();
            bg.GetComponent<Image>()!.Type = ImageType.Sliced;
            var picture = root.CreateChild("icon");
            var image = picture.AddComponent<Image>();
            image.Sprite = icon.Value;
            image.PreserveAspect = true;
            picture.GetComponent<RectTransform>()!.Place(new Vector2(0f, 0.5f), new Vector2(110f, 110f), new Vector2(22f, 0f));
            var text = root.CreateChild("lblAdNotReady");
            var label = text.AddComponent<Label>();
            label.FontSize = 34f;
            label.Bold = true;
            label.BestFit = true;
            label.Alignment = TextAnchor.MiddleLeft;
            label.Color = Color.White;
            label.Text = Global.ApplicationStrings.Action.LblAdNotReady;
            text.GetComponent<RectTransform>()!.Stretch(left: 148f, top: 18f, right: 26f, bottom: 18f);
        });
    }

    private static Sprite Panel()
    {
        var area = new Rect(0f, 0f, 120f, 120f);
        var sprite = new Sprite("AdNotReadyPanel", area) { Border = Thickness.All(36f) };
        sprite.RoundedRect(area, 34f, Tone.Ink);
        sprite.RoundedRect(new Rect(5f, 5f, 110f, 110f), 30f, Paint.Vertical(Color.FromHex("#3B2F6B"), Color.FromHex("#231A45"), area), Color.FromHex("#FFD23F"), 4f);
        return sprite;
    }

    // A little screen whose play sign waits behind an hourglass.
    private static Sprite Icon()
    {
        var k = new Sketch();
        var screen = new Rect(8f, 16f, 84f, 62f);
        k.Polygon(Paint.Vertical(Color.FromHex("#5B6BFF"), Color.FromHex("#2A2F8A"), screen), Tone.Outline(4f), WorldBackdrop.RoundedRect(screen, 10f));
        k.Polygon(Color.White.WithAlpha(0.35f), null, new Vector2(38f, 32f), new Vector2(62f, 47f), new Vector2(38f, 62f));
        k.Line(5f, Tone.Ink, new Vector2(36f, 80f), new Vector2(30f, 92f));
        k.Line(5f, Tone.Ink, new Vector2(64f, 80f), new Vector2(70f, 92f));
        var glass = new Vector2(74f, 70f);
        k.Circle(glass, 22f, Color.FromHex("#FFD23F"), Tone.Outline(4f));
        k.Polygon(Tone.Ink, null, glass + new Vector2(-10f, -12f), glass + new Vector2(10f, -12f), glass + new Vector2(0f, 0f));
        k.Polygon(Tone.Ink, null, glass + new Vector2(-10f, 12f), glass + new Vector2(10f, 12f), glass + new Vector2(0f, 2f));
        var sprite = new Sprite("AdNotReadyIcon", 100f, 100f);
        k.WriteTo(sprite, Matrix3x2.Identity);
        return sprite;
    }
}
