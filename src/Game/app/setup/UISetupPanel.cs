/*
 * Switches the loading screen between a progress look and an error look by turning scene objects
 * on and off and filling in their labels. InitPanel stores the panels manager, brings this panel
 * and the splash background forward and starts GameManager.Setup; DisposePanel uses that stored
 * manager, so it must come after InitPanel. Progress arrives as enum steps, which Fraction maps to
 * a fill that SetBar writes to the image and the percentage label before raising LoaderBarChanged.
 */
using System.Globalization;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend.Text;
using Inkbrawl.Engine;

namespace Inkbrawl.App.Setup;

/// <summary>The loading screen shown after login: a progress bar with its percentage, or the error text with a retry.</summary>
public sealed class UISetupPanel : BasePanel
{
    /// <summary>The steps of the bar; any other value counts as empty.</summary>
    public enum LoadingBarPercentage
    {
        partOne,
        partTwo,
        partThree,
        partFour,
        partFive,
        partSix,
        partSeven,
        partEight,
        partNine,
    }

    public Label lblLoading = null!;
    public Image imgLoaderBarBg = null!;
    public Image imgLoaderBar = null!;
    public Label lblLoaderBarPercentage = null!;
    public Label lblErrorLoading = null!;
    public Button btnRetryLoading = null!;
    public Label lblRetryLoading = null!;

    private PanelsManager panelsManager = null!;

    /// <summary>The button the setup manager listens to.</summary>
    public sealed record PublicFields(Button BtnRetryLoading);

    public PublicFields Fields { get; private set; } = null!;

    /// <summary>Raised with the new fill each time the bar is set; one frame may hold several (the reset to 0 after 30%).</summary>
    public event Action<float>? LoaderBarChanged;

    protected override void Awake() => Fields = new PublicFields(btnRetryLoading);

    /// <summary>
    /// The steps are uneven: the first four add 15 points each, the next three 10 and the last two
    /// 5, so partFive gives 0.70.
    /// </summary>
    public static float Fraction(LoadingBarPercentage value) => value switch
    {
        LoadingBarPercentage.partOne => 0.15f,
        LoadingBarPercentage.partTwo => 0.30f,
        LoadingBarPercentage.partThree => 0.45f,
        LoadingBarPercentage.partFour => 0.60f,
        LoadingBarPercentage.partFive => 0.70f,
        LoadingBarPercentage.partSix => 0.80f,
        LoadingBarPercentage.partSeven => 0.90f,
        LoadingBarPercentage.partEight => 0.95f,
        LoadingBarPercentage.partNine => 1.00f,
        _ => 0f,
    };

    public void InitPanel(GameManager gameManager, PanelsManager panelsManager)
    {
        this.panelsManager = panelsManager;
        // Covers a call that comes before Awake; a later Awake replaces the record with an equal
        // one around the same button.
        Fields ??= new PublicFields(btnRetryLoading);
        panelsManager.ShowThesePanelsOnly([this]);
        panelsManager.ShowTheseBackgroundsOnly([panelsManager.Backgrounds.SplashBackground]);
        ShowLoadingPanel();
        // Started last, so that Fields exists and the loading look is in place before the setup
        // runs.
        GameManager.Setup.Init();
    }

    public void DisposePanel()
    {
        GameManager.Setup.Dispose();
        panelsManager.HidePanels([this]);
    }

    /// <summary>
    /// Leaves the fill and the percentage as they were; InitLoaderBar is what resets them to zero.
    /// </summary>
    public void ShowLoadingPanel()
    {
        lblErrorLoading.SceneObject.SetActive(false);
        lblRetryLoading.SceneObject.SetActive(false);
        btnRetryLoading.SceneObject.SetActive(false);
        lblLoading.Text = Global.ConstStrings.LoadingMessage;
        lblLoading.SceneObject.SetActive(true);
        imgLoaderBarBg.SceneObject.SetActive(true);
        imgLoaderBar.SceneObject.SetActive(true);
    }

    public void InitLoaderBar()
    {
        lblLoading.Text = Global.ConstStrings.LoadingMessage;
        lblLoading.SceneObject.SetActive(true);
        // Goes through SetBar, so listeners of LoaderBarChanged also receive the 0.
        SetBar(0f);
        lblLoaderBarPercentage.SceneObject.SetActive(true);
    }

    public void UpdateLoaderBar(LoadingBarPercentage loadingBarPercentage) => SetBar(Fraction(loadingBarPercentage));

    private void SetBar(float fraction)
    {
        // Without a bar image the whole update is dropped, the percentage text and the event
        // included.
        if (imgLoaderBar is null)
            return;
        imgLoaderBar.FillAmount = fraction;
        // Rounding hides float remainders, so 0.15 reads "15%", and the invariant culture keeps
        // the text the same under every device locale.
        lblLoaderBarPercentage.Text = string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(fraction * 100f)}%");
        LoaderBarChanged?.Invoke(fraction);
    }

    public void ShowLoadingErrorPanel()
    {
        lblLoading.SceneObject.SetActive(false);
        imgLoaderBarBg.SceneObject.SetActive(false);
        imgLoaderBar.SceneObject.SetActive(false);
        lblErrorLoading.Text = Global.ConstStrings.LoadingMessageError;
        lblErrorLoading.SceneObject.SetActive(true);
        lblRetryLoading.Text = Global.ConstStrings.LoadingButtonRetry;
        lblRetryLoading.SceneObject.SetActive(true);
        btnRetryLoading.SceneObject.SetActive(true);
    }
}
