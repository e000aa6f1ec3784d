using System.Globalization;
using Inkbrawl.App;
using Inkbrawl.Art;
using Inkbrawl.Art.Looks;
using Inkbrawl.Audio;
using Inkbrawl.Engine;
using Inkbrawl.Menus.Catalog;
using Inkbrawl.Scenes;
using Inkbrawl.Text;

namespace Inkbrawl.Ads.Cover;

/// <summary>
/// Draws the ad network's full-screen ads over the game: a card of one of our heroes, and for a rewarded ad a countdown
/// that earns the reward when it runs out. The close badge works from the start (closing a rewarded ad early earns
/// nothing). While an ad covers the game its music is paused, no click reaches it, and, when the network asks for
/// it, game time stands still; everything here runs on real time.
/// </summary>
public sealed class AdCoverScreen : Component, IAdPresenter
{
    private const float RaysDegreesPerSecond = 18f;

    public SceneObject cover = null!;
    public SceneObject rays = null!;
    public SceneObject card = null!;
    public SceneObject countdown = null!;
    public Image imgCardFrame = null!;
    public Image imgHeroCard = null!;
    public Image imgRing = null!;
    public Label lblTag = null!;
    public Label lblTitle = null!;
    public Label lblTagline = null!;
    public Label lblSeconds = null!;
    public Label lblStatus = null!;
    public Label lblClose = null!;
    public Button btnCloseBadge = null!;
    public Button btnClose = null!;

    private AdPresentation? showing;
    private float secondsLeft;
    private float shownFor;
    private float pausedTimeScale;
    private bool pausedTime;

    /// <summary>The ad on screen, or null.</summary>
    public AdPresentation? current => showing;

    /// <summary>Seconds the countdown still has to run.</summary>
    public float secondsToReward => secondsLeft;

    public void Present(AdPresentation presentation)
    {
        if (showing is not null)
        {
            // One ad covers the game at a time; a second one is closed unseen and earns nothing.
            presentation.Close();
            return;
        }

        showing = presentation;
        secondsLeft = presentation.Format == AdFormat.Rewarded ? presentation.CountdownSeconds : 0f;
        shownFor = 0f;
        FillFor(presentation);
        SceneObject.SetAsLastSibling();
        cover.SetActive(true);
        Refresh();
        CoverGame(true);
    }

    /// <summary>The close badge, or the close button once the reward is earned.</summary>
    public void Close()
    {
        if (showing is not { } closing)
        {
            return;
        }

        showing = null;
        cover.SetActive(false);
        CoverGame(false);
        closing.Close();
    }

    protected override void Awake()
    {
        btnCloseBadge.OnClick.AddListener(Close);
        btnClose.OnClick.AddListener(Close);
        if (Engine.Platform.Ads is { } network)
        {
            network.Presenter = this;
        }
    }

    protected override void OnDestroy()
    {
        if (Engine.Platform.Ads is { } network && network.Presenter == this)
        {
            network.Presenter = null;
        }

        Close();
    }

    protected override void Update()
    {
        if (showing is not { } ad)
        {
            return;
        }

        float step = Time.UnscaledDeltaTime;
        shownFor += step;
        rays.Transform.LocalRotation = shownFor * RaysDegreesPerSecond % 360f;
        float bob = MathF.Sin(shownFor * 2.4f);
        card.Transform.LocalScale = new System.Numerics.Vector2(1f + 0.025f * bob);
        card.Transform.LocalRotation = 2.5f * MathF.Sin(shownFor * 1.2f);
        if (ad.Format == AdFormat.Rewarded && !ad.IsRewardEarned)
        {
            secondsLeft = MathF.Max(0f, secondsLeft - step);
            if (secondsLeft <= 0f)
            {
                ad.EndCountdown();
            }

            Refresh();
        }
    }

    private void FillFor(AdPresentation presentation)
    {
        IReadOnlyList<HeroLook> heroes = [.. HeroLooks.All.Where(look => look != HeroLooks.BaseCharacter)];
        HeroLook look = heroes[presentation.Creative % heroes.Count];
        imgHeroCard.Sprite = HeroArt.Find(look.Id)?.Card;
        imgCardFrame.Sprite = AdCoverArt.CardFrame(AdCoverLayout.CardSize, look.Palette.Glow);
        lblTag.Text = Text("AD_BADGE");
        lblTitle.Text = Text("AD_TITLE");
        lblTagline.Text = Text("AD_TAGLINE");
        lblClose.Text = Text("AD_CLOSE");
    }

    // The countdown, the warning under it and the close button follow the ad's state.
    private void Refresh()
    {
        if (showing is not { } ad)
        {
            return;
        }

        bool rewarded = ad.Format == AdFormat.Rewarded;
        bool earned = ad.IsRewardEarned;
        countdown.SetActive(rewarded && !earned);
        imgRing.FillAmount = ad.CountdownSeconds > 0f ? secondsLeft / ad.CountdownSeconds : 0f;
        lblSeconds.Text = MathF.Ceiling(secondsLeft).ToString(CultureInfo.InvariantCulture);
        lblStatus.SceneObject.SetActive(rewarded);
        lblStatus.Text = earned ? Text("AD_REWARD_EARNED") : string.Format(CultureInfo.InvariantCulture, Text("AD_REWARD_IN"), MathF.Ceiling(secondsLeft)) + " · " + Text("AD_NO_REWARD_IF_CLOSED");
        lblStatus.Color = earned ? InkPalette.Sunlight : InkPalette.Paper;
        btnClose.SceneObject.SetActive(!rewarded || earned);
    }

    private void CoverGame(bool covered)
    {
        AudioManager? audio = GameManager.AudioManager;
        if (covered)
        {
            audio?.PauseMusic();
            pausedTime = Engine.Platform.Ads?.PauseAppWhileFullScreen ?? false;
            if (pausedTime)
            {
                pausedTimeScale = Time.TimeScale;
                Time.TimeScale = 0f;
            }

            return;
        }

        if (pausedTime)
        {
            Time.TimeScale = pausedTimeScale;
            pausedTime = false;
        }

        audio?.UnpauseMusic();
    }

    private static string Text(string key) => TextManager.GetLocalizedTextMain(key);
}
