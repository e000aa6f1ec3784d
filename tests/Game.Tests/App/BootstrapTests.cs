/*
 * Drives start-up frame by frame through the harness and checks what the bootstrap leaves behind:
 * the service objects and their order, the engine settings, the language table and the move to the
 * game scene. Tests that use Create see the engine before its first frame and can still change
 * what the bootstrap reads, while those that use Start begin with the game scene already loaded.
 * The services are reached through static members, so each test disposes its harness. The last
 * tests cover the life of a service across scene loads and shutdown.
 */
using Inkbrawl.Ads;
using Inkbrawl.App.Bootstrap;
using Inkbrawl.App.Fsm;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Engine;
using Inkbrawl.Framework.Ini;
using Inkbrawl.Framework.Pause;
using Inkbrawl.Framework.Pool;
using Inkbrawl.Game.Tests.Harness;
using Inkbrawl.Text;

namespace Inkbrawl.Game.Tests.App;

public class BootstrapTests
{
    [Fact]
    public void First_frame_starts_the_services_in_order_and_the_second_loads_the_game_scene()
    {
        using var game = GameHarness.Create();
        Assert.Equal("Bootstrap", game.Engine.Scenes.ActiveScene?.Name);
        Assert.Equal([nameof(GameSpecificBootstrap)], RootNames(game));

        game.Tick();
        Assert.Equal("Bootstrap", game.Engine.Scenes.ActiveScene?.Name);
        // The comparison is by position, so creating a service earlier or later in the bootstrap
        // breaks this test even when the same services exist.
        Assert.Equal(
            [nameof(GameSpecificBootstrap), nameof(IniParams), BackgroundCamera.ObjectName, nameof(ObjectPool), nameof(GoogleMobileAd), nameof(TextManager), nameof(ApplicationPauseManager)],
            RootNames(game));
        Assert.Equal(60, game.Engine.Settings.TargetFrameRate);
        Assert.Equal(0, game.Engine.Settings.VSyncCount);
        Assert.False(game.Engine.Settings.CursorVisible);

        game.Tick();
        Assert.Equal("Game", game.Engine.Scenes.ActiveScene?.Name);
        // The bootstrap object goes away with its scene, unlike the services it started.
        Assert.Null(game.Engine.FindObjectOfType<GameSpecificBootstrap>(includeInactive: true));
        // The scene load and the first state change take separate frames: the state machine still
        // stands at None here and reaches Login on the next tick.
        Assert.Equal(GameSpecificGameSceneFSMState.None, game.State);

        game.Tick();
        Assert.Equal(GameSpecificGameSceneFSMState.Login, game.State);
        Assert.Empty(game.Log.At(LogLevel.Error));
        Assert.Empty(game.Log.At(LogLevel.Warning));
    }

    [Fact]
    public void The_background_camera_clears_to_black_under_the_game_scene()
    {
        using var game = GameHarness.Start();
        Camera camera = Assert.Single(game.Engine.FindObjectsOfType<Camera>());
        Assert.Equal(BackgroundCamera.ObjectName, camera.Name);
        Assert.True(camera.SceneObject.SurvivesSceneLoad);
        Assert.Equal(Color.Black, camera.BackgroundColor);
        List<string> roots = RootNames(game);
        // Root order stands for draw order here, so a camera placed after the canvas would clear
        // over the interface.
        Assert.True(roots.IndexOf(BackgroundCamera.ObjectName) < roots.IndexOf("Canvas"), "the camera is drawn first");

        var frame = new DrawList();
        game.Engine.Render(frame);
        Assert.Equal(new Color32(0, 0, 0, 255), frame.ClearColor);
    }

    /// <summary>
    /// The sync count is not the number of the enum member: half rate waits for two screen
    /// refreshes per frame and full rate for one.
    /// </summary>
    [Theory]
    [InlineData(VSyncType.Disabled, 0)]
    [InlineData(VSyncType.HalfRate, 2)]
    [InlineData(VSyncType.FullRate, 1)]
    public void V_sync_mode_becomes_the_engine_sync_count(VSyncType mode, int expectedCount)
    {
        using var game = GameHarness.Create();
        GameSpecificBootstrap bootstrap = game.Engine.FindObjectOfType<GameSpecificBootstrap>()!;
        // These fields must be set before the first tick, because the bootstrap applies them to
        // the engine settings during that frame.
        bootstrap.m_VSyncType = mode;
        bootstrap.m_TargetFrameRate = 30;
        bootstrap.m_IsCursorVisible = true;

        game.Tick();

        Assert.Equal(expectedCount, game.Engine.Settings.VSyncCount);
        Assert.Equal(30, game.Engine.Settings.TargetFrameRate);
        Assert.True(game.Engine.Settings.CursorVisible);
    }

    /// <summary>
    /// The region part is ignored, so it-CH selects Italian, and the other languages tried here, as
    /// well as an empty one, fall back to English.
    /// </summary>
    [Theory]
    [InlineData("it", "it", "Connessione...")]
    [InlineData("it-CH", "it", "Connessione...")]
    [InlineData("en", "en", "Loading...")]
    [InlineData("es", "en", "Loading...")]
    [InlineData("fr", "en", "Loading...")]
    [InlineData("pt", "en", "Loading...")]
    [InlineData("", "en", "Loading...")]
    public void The_text_table_speaks_italian_only_on_italian_devices(string systemLanguage, string expectedCode, string loadingText)
    {
        using var game = GameHarness.Create(new HarnessOptions { Language = systemLanguage });
        game.Tick();

        Assert.Equal(expectedCode, TextManager.mainLanguageCodeMain);
        Assert.Equal(loadingText, TextManager.GetLocalizedTextMain("LOADING"));
    }

    [Theory]
    [InlineData(0, "Bootstrap")]
    [InlineData(1, "Game")]
    [InlineData(2, "")]
    [InlineData(-1, "")]
    public void Scene_names_by_index(int index, string expected) => Assert.Equal(expected, SceneName.GetSceneName(index));

    [Fact]
    public void A_service_asked_for_after_shut_down_is_not_created_again()
    {
        using var game = GameHarness.Start();
        Assert.NotNull(TextManager.Instance);

        game.Engine.Shutdown();

        // Shutdown turns lazy creation off: Instance gives null instead of building a new object,
        // and the static text lookup answers with an empty string rather than throwing.
        Assert.Null(TextManager.Instance);
        Assert.Null(IniParams.Instance);
        Assert.Equal("", TextManager.GetLocalizedTextMain("LOADING"));
        Assert.Empty(game.Engine.Roots);
    }

    [Fact]
    public void A_service_is_created_on_first_use_and_kept_across_scene_loads()
    {
        using var game = GameHarness.Start();
        ObjectPool pool = ObjectPool.Instance!;

        game.Engine.Scenes.Load("Game");
        game.Tick();

        Assert.Same(pool, ObjectPool.Instance);
        // Inactive objects are searched too, so a second pool that was created but switched off
        // would also be caught.
        Assert.Single(game.Engine.FindObjectsOfType<ObjectPool>(includeInactive: true));
    }

    private static List<string> RootNames(GameHarness game) => game.Engine.Roots.Select(root => root.Name).ToList();
}
