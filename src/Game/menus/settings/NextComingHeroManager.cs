using Inkbrawl.App;
using Inkbrawl.App.Fsm;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Backend.Media;
using Inkbrawl.Backend.Session;
using Inkbrawl.Engine;
using Inkbrawl.Match.Animators;
using Inkbrawl.Match.Panel;

namespace Inkbrawl.Menus.Settings;

/// <summary>Behaviour of the next-coming-hero teaser: fills it from the announced hero and shows that hero's figure.</summary>
public sealed class NextComingHeroManager : Component
{
    public AnimatorManager? nextHeroAnimator;

    private static UINextComingHeroPanel Panel => GameManager.CustomPanels.NextComingHeroPanel;
    private static SessionDataManager Session => GameManager.SessionDataManager;

    /// <summary>Starts the screen: called by its panel's InitPanel.</summary>
    public void Init()
    {
        nextHeroAnimator = SceneObject.AddComponent<AnimatorManager>();
        ShowModal();
        AttachEvents(true);
    }

    /// <summary>Shows the announced hero; one the catalog does not know gets the teaser without figure or stats.</summary>
    public void ShowModal()
    {
        var heroId = Session.GetNextComingHero().GetNextComingHeroId();
        if (Session.GetHero(heroId) is null)
        {
            Engine.Platform.Log.Log(LogLevel.Warning, $"the announced hero \"{heroId}\" is not in the heroes catalog; the teaser shows no figure");
            Panel.ShowUnknownHero();
            return;
        }
        var hero = Session.GetBaseHero(heroId);
        var stats = hero.Stats;
        Panel.ShowModal(hero.Name, hero.Settings.Rarity, (int)stats.Hp, (int)Session.GetMaxHeroHp(stats.Hp), stats.Atk, Session.GetMaxHeroAtk(stats.Atk),
            stats.Def, Session.GetMaxHeroDef(stats.Def));
        ShownNextComingHeroAnimator(hero, Panel.Fields.CharactersContainersPrefabs?.NextComingHero);
    }

    public void AttachEvents(bool attach)
    {
        var fields = Panel.Fields;
        if (attach)
        {
            fields.BtnOk?.OnClick.AddListener(GoToCatalog);
            fields.BtnClose?.OnClick.AddListener(Close);
        }
        else
        {
            fields.BtnOk?.OnClick.RemoveAllListeners();
            fields.BtnClose?.OnClick.RemoveAllListeners();
        }
    }

    /// <summary>Stops the screen: called by its panel's DisposePanel; the figure goes with its animator.</summary>
    public void Dispose()
    {
        AttachEvents(false);
        nextHeroAnimator?.Destroy();
        nextHeroAnimator = null;
        Panel.Hide();
    }

    public void GoToCatalog() => GameManager.GameState.ChangeState(GameSpecificGameSceneFSMState.Catalog);

    public void Close() => GameManager.GameState.ChangeState(GameSpecificGameSceneFSMState.Home);

    public void ShownNextComingHeroAnimator(HeroCatalogElement nextComingHero, Template? containerPrefab)
    {
        if (containerPrefab is null || Panel.Fields.NextHeroArea is not { } area)
            return;
        var container = containerPrefab.Instantiate(area);
        // a picture the server publishes for the teaser takes the figure's place once it has arrived
        MediaPicture.ShowIn(area, container, Session.GetNextComingHero().GetNextComingHeroPicture());
        nextHeroAnimator?.ShowHero(nextComingHero.Id, container, AnimationDirection.East, true, nextComingHero.Skins.Spell, GameManager.ScriptableObjectHeroes);
    }
}
