using System.Collections;
using Inkbrawl.Ads;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Backend.Text;
using Inkbrawl.Engine;
using Inkbrawl.Framework.Ini;
using Inkbrawl.Framework.Pause;
using Inkbrawl.Framework.Pool;
using Inkbrawl.Text;

namespace Inkbrawl.App.Bootstrap;

/// <summary>
/// The only component of the "Bootstrap" scene: applies the device settings, starts the process-wide services in their
/// fixed order in the first frame and loads the next scene in the second.
/// </summary>
/// <remarks>The tuning file's [Display] section sets the device settings, in place of the values the scene gives.</remarks>
public sealed class GameSpecificBootstrap : IniMonoBehaviour
{
    public const string DisplaySection = "Display";

    public const string LocalizedTextsPath = "Data/Text/LocalizedTexts";
    public const string AdConfigPath = "GoogleMobileAdConfig/GoogleMobileAdConfig";

    public string m_IniFile = string.Empty;
    [IniConfig(DisplaySection, "VSyncType")]
    public VSyncType m_VSyncType = VSyncType.Disabled;
    [IniConfig(DisplaySection, "TargetFrameRate")]
    public int m_TargetFrameRate = 60;
    [IniConfig(DisplaySection, "IsCursorVisible")]
    public bool m_IsCursorVisible;
    public Scene m_NextScene = Scene.Game;

    /// <summary>"it" on an Italian device, "en" on every other.</summary>
    public string GetSystemLanguageCode() => GetSystemLanguageCode(Engine.Platform.Device.SystemLanguage);

    // The same decision as the backend's language, so the text table and the built-in texts never disagree.
    public static string GetSystemLanguageCode(string systemLanguage) =>
        Global.LanguageOf(systemLanguage) == CustomEnums.Language.Italian ? "it" : "en";

    /// <summary>The sync count for the mode: the enumeration value is not the count.</summary>
    public static int VSyncCount(VSyncType type) => type switch
    {
        VSyncType.FullRate => 1,
        VSyncType.HalfRate => 2,
        _ => 0,
    };

    // It names the file, so it is created before the file can be read: it fills its settings in the first frame.
    protected override void Awake()
    {
    }

    protected override void Start() => StartRoutine(StartUp());

    private IEnumerator StartUp()
    {
        InitApplication();
        yield return null;
        Proceed();
    }

    private void InitApplication()
    {
        IniParams.InitializeMain(m_IniFile);
        FillFromIni();
        Engine.Settings.VSyncCount = VSyncCount(m_VSyncType);
        Engine.Settings.TargetFrameRate = m_TargetFrameRate;
        Engine.Settings.CursorVisible = m_IsCursorVisible;
        BackgroundCamera.Create(Engine);
        ObjectPool.InitializeMain();
        // Ads load on the network's own threads; nothing here or in the loading screen waits for them.
        GoogleMobileAd.InitializeMain(AdConfigPath, null);
        TextManager.InitializeMain();
        TextManager.LoadCSVFileMain(LocalizedTextsPath);
        TextManager.SetMainLanguageMain(GetSystemLanguageCode());
        // Without this the window's focus and minimise notices would not freeze game time.
        ApplicationPauseManager.InitializeMain();
    }

    private void Proceed() => Engine.Scenes.Load(SceneName.GetSceneName(m_NextScene));
}
