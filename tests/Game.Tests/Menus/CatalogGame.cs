using System.Numerics;
using System.Text.Json;
using Inkbrawl.App;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Backend.Client;
using Inkbrawl.Backend.Session;
using Inkbrawl.Engine;
using Inkbrawl.Game.Tests.Backend;
using Inkbrawl.Game.Tests.Harness;
using Inkbrawl.Match.Animators;
using Inkbrawl.Menus.Bars;
using Inkbrawl.Menus.Catalog;
using Inkbrawl.Menus.Customize;
using Inkbrawl.Menus.Shop;
using Inkbrawl.Server.Storage;
using S = global::Inkbrawl.App.Fsm.GameSpecificGameSceneFSMState;

namespace Inkbrawl.Game.Tests.Menus;

/// <summary>
/// A new player logged in as a guest against a real server in this process, for the catalog, customisation and shop
/// screens: clicks on their widgets, waits for the answers, and reads back what the server holds (balances and ledger
/// from its database, heroes through "getHeroesCatalog").
/// </summary>
internal sealed class CatalogGame : IDisposable
{
    private readonly IGameDatabase database;
    private readonly List<Exception> faults = [];

    private CatalogGame(OnlineGame online)
    {
        Online = online;
        database = DatabaseFactory.Open(online.Folder.File("server.db"));
        Harness.Engine.ExceptionThrown += (e, _) => faults.Add(e);
    }

    public OnlineGame Online { get; }
    public GameHarness Harness => Online.Harness;
    public UICatalogPanel Catalog => Harness.Panels.CatalogPanel;
    public UICustomizePanel Customize => Harness.Panels.CustomizePanel;
    public UIShopPanel Shop => Harness.Panels.ShopPanel;
    public UITopMenuPanel TopBar => Harness.Panels.TopMenuPanel;
    public static SessionDataManager Session => GameManager.SessionDataManager;
    public static CardsManager Cards => GameManager.CardsManager;

    /// <summary>Exceptions that escaped a hook or handler of the game.</summary>
    public IReadOnlyList<Exception> Faults => faults;

    public string PlayerId => GameManager.PlayFabManager.PlayFabId;

    /// <summary>At home after a guest login; with <paramref name="requestTimeout"/> the client gives up on answers sooner.</summary>
    public static CatalogGame Start(TimeSpan? requestTimeout = null)
    {
        var online = OnlineGame.Start();
        if (requestTimeout is { } timeout)
            GameManager.PlayFabManager.requestTimeout = timeout;
        online.RunUntil(() => online.Login.Fields.BtnLoginAsGuest.IsActiveAndEnabled);
        online.Harness.Click(online.Login.Fields.BtnLoginAsGuest);
        online.RunUntil(() => online.State == S.Home);
        return new CatalogGame(online);
    }

    public void Open(S screen)
    {
        GameManager.GameState.ChangeState(screen);
        Harness.Tick(2);
    }

    public static HeroCard Card(string heroId) =>
        Cards.GetHeroCards(CustomEnums.Cards.Emberfall).Concat(Cards.GetHeroCards(CustomEnums.Cards.StarWarden)).Single(c => c.Id == heroId);

    public static ShopCard Pack(string itemId) =>
        Cards.GetShopCards(CustomEnums.Cards.Gems).Concat(Cards.GetShopCards(CustomEnums.Cards.Coins)).Single(c => c.Id == itemId);

    /// <summary>Scrolls the scroll view so the button sits in its middle.</summary>
    public void ScrollTo(ScrollView view, Button button)
    {
        var viewport = view.SceneObject.RectTransform!.WorldRect;
        var target = button.SceneObject.RectTransform!.WorldRect;
        view.Offset += new Vector2(0f, target.Center.Y - viewport.Center.Y);
        Harness.Tick();
    }

    /// <summary>Scrolls the card into the middle of its scroll view, then clicks it.</summary>
    public void ClickInView(ScrollView view, Button button)
    {
        ScrollTo(view, button);
        Harness.Click(button);
    }

    public void SelectCard(string heroId) => ClickInView(Catalog.cardsScrollView, Card(heroId).SelectCardButton!);

    public bool Loading => Harness.IsShown(Harness.Panels.LoadingPanel);

    /// <summary>Clicks a buy button and waits until the answer has been dealt with.</summary>
    public void Purchase(Button button)
    {
        Harness.Click(button);
        Online.RunUntil(() => !Loading);
    }

    public void BuyPack(string itemId)
    {
        var button = Pack(itemId).Prefab!.BuyItemButton;
        ClickInView(Shop.packsScrollView, button);
        Online.RunUntil(() => !Loading);
    }

    /// <summary>The calls of a cloud function sent so far.</summary>
    public List<string> Sent(string function) => Online.Relay.Requests.Select(r => r.Body).Where(b => b.Contains($"\"{function}\"")).ToList();

    public static (int Coins, int Gems) ClientBalances => (Session.GetUserCoins(), Session.GetUserGems());

    public (long Coins, long Gems) ServerBalances() => Query("SELECT coins, gems FROM players WHERE player_id = @p", r => (r.GetInt64(0), r.GetInt64(1))).Single();

    /// <summary>The player's ledger rows, oldest first: currency, amount and reason.</summary>
    public List<(string Currency, long Amount, string Reason)> Ledger() =>
        Query("SELECT currency, amount, reason FROM ledger WHERE player_id = @p ORDER BY id", r => (r.GetString(0), r.GetInt64(1), r.GetString(2)));

    /// <summary>Sets the balances on the server (with the ledger rows that keep its sums right) and mirrors them in the client.</summary>
    public void SetBalances(long coins, long gems)
    {
        var (oldCoins, oldGems) = ServerBalances();
        database.WriteAsync(async work =>
        {
            await work.ExecuteAsync("UPDATE players SET coins = @c, gems = @g WHERE player_id = @p", ("@c", coins), ("@g", gems), ("@p", PlayerId));
            foreach (var (currency, delta) in new[] { (BaseEnums.Currency.Coins, coins - oldCoins), (BaseEnums.Currency.Gems, gems - oldGems) })
            {
                if (delta != 0)
                    await work.ExecuteAsync("INSERT INTO ledger (player_id, currency, amount, reason, created_at) VALUES (@p, @c, @a, 'test grant', 0)",
                        ("@p", PlayerId), ("@c", currency), ("@a", delta));
            }
            return 0;
        }, CancellationToken.None).GetAwaiter().GetResult();
        Session.AddCoins((int)coins - Session.GetUserCoins());
        Session.AddGems((int)gems - Session.GetUserGems());
        GameManager.TopMenu.UpdateUserCurrencies();
    }

    /// <summary>The hero as the server reports it now, read through "getHeroesCatalog".</summary>
    public HeroCatalogElement ServerHero(string heroId)
    {
        JsonElement? answer = null;
        var done = false;
        GameManager.PlayFabManager.ExecuteCloudScript(CustomEnums.CloudScriptFunctions.GetHeroesCatalog, new HeroesCatalogArgument(CustomEnums.Catalogs.HeroesCatalog),
            result => (answer, done) = (result.FunctionResult?.Clone(), true), error => throw new InvalidOperationException(error.ErrorMessage));
        Online.RunUntil(() => done);
        var catalog = new HeroesCatalog(GameManager.PlayFabManager);
        catalog.ReadCatalog(answer);
        return catalog.GetHero(heroId)!;
    }

    /// <summary>A successful cloud-function reply with the given function result, for a server that answers so.</summary>
    public static LoopbackReply Reply(string function, string functionResult) =>
        new(200, $"{{\"code\":200,\"status\":\"OK\",\"data\":{{\"FunctionName\":\"{function}\",\"FunctionResult\":{functionResult}}}}}");

    public static bool Calls(LoopbackRequest request, string function) => request.Body.Contains($"\"FunctionName\":\"{function}\"");

    private List<T> Query<T>(string sql, Func<System.Data.Common.DbDataReader, T> map) =>
        database.ReadAsync(work => work.QueryAsync(sql, map, ("@p", PlayerId)), CancellationToken.None).GetAwaiter().GetResult();

    public static bool Shown(Component widget) => widget.SceneObject.ActiveInHierarchy;

    public static bool Shown(SceneObject widget) => widget.ActiveInHierarchy;

    public void Dispose()
    {
        database.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Online.Dispose();
    }
}
