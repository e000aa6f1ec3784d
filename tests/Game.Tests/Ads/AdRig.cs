using Inkbrawl.Ads;
using Inkbrawl.Engine;
using Inkbrawl.Game.Tests.Harness;

namespace Inkbrawl.Game.Tests.Ads;

/// <summary>The game started with an ad network of the test's choosing and, when given, an ad configuration of its own.</summary>
internal sealed class AdRig : IDisposable
{
    private readonly TempDirectory resources = new();

    public AdRig(IAdNetwork network, string? configJson = null)
    {
        if (configJson is not null)
        {
            string file = resources.File("GoogleMobileAdConfig/GoogleMobileAdConfig.json");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, configJson);
        }

        Game = GameHarness.Start(new HarnessOptions { AdNetwork = network, ResourceDirectory = resources.Path });
    }

    public GameHarness Game { get; }

    public static GoogleMobileAd Ads => GoogleMobileAd.Instance!;

    /// <summary>A configuration of the given entries, each (name, type, Android id, iOS id).</summary>
    public static string Config(params (string Name, string Type, string Android, string IOS)[] units) =>
        System.Text.Json.JsonSerializer.Serialize(new
        {
            m_bRunCallbacksOnMainThread = true,
            m_AdUnits = units.Select(u => new { m_Name = u.Name, m_AdType = u.Type, m_Android_AdUnitId = u.Android, m_IOS_AdUnitId = u.IOS }),
        });

    public void Dispose()
    {
        Game.Dispose();
        resources.Dispose();
    }
}
