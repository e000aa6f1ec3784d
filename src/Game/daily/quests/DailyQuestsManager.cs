/*
 * Runs the daily quests screen from Init to Dispose. Init attaches the listeners and asks the
 * server for the list; the answer is stored in the session, from which the countdown and the rows
 * are then started. A click on a row's button sends the claim, and a paid claim updates the
 * session's balances, the row and the complete-all row. The entries in dailyQuestsItems tie this
 * together: the list builder puts the row into each entry's Prefab, so listeners can be attached
 * only after the rows are built.
 */
using Corvane.Utils;
using Inkbrawl.App;
using Inkbrawl.App.Fsm;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Client;
using Inkbrawl.Backend.Session;
using Inkbrawl.Backend.Session.Daily;
using Inkbrawl.Engine;
using Inkbrawl.Match.Animators;

namespace Inkbrawl.Daily.Quests;

/// <summary>Behaviour of the daily quests: loads today's list, counts down to its reset and claims finished quests.</summary>
public sealed class DailyQuestsManager : Component
{
    private AnimatorManager? rewardAnimator;
    private DailyCountdown? countdown;
    /// <summary>
    /// Survives Dispose, so the next Init can attach listeners to the last opening's rows before
    /// the new list arrives.
    /// </summary>
    private List<DailyQuestListElement> dailyQuestsItems = [];

    private static UIDailyQuestsPanel Panel => GameManager.CustomPanels.DailyQuestsPanel;
    private static SessionDataManager Session => GameManager.SessionDataManager;

    /// <summary>The row entries of the open screen.</summary>
    public IReadOnlyList<DailyQuestListElement> Entries => dailyQuestsItems;

    /// <summary>Starts the screen: called by its panel's InitPanel.</summary>
    public void Init()
    {
        // Each Init adds an animator and Dispose destroys it, so the two calls must come in pairs.
        rewardAnimator = SceneObject.AddComponent<AnimatorManager>();
        // Listening from the start, so a list that fails to load leaves the close button and the rows of the last opening working.
        AttachEvents(true);
        InitDailyQuestsModal();
    }

    /// <summary>Stops the screen: called by its panel's DisposePanel.</summary>
    public void Dispose()
    {
        StopCountdown();
        rewardAnimator?.Destroy();
        rewardAnimator = null;
        AttachEvents(false);
    }

    public void InitDailyQuestsModal()
    {
        // Created once and kept across openings; the seconds are read from the session at each
        // Start, not here.
        countdown ??= new DailyCountdown(this, Session.GetDailyQuestsRemainingTime, seconds =>
            Panel.UpdateRemainingTime(Date.ConvertSecondsToHoursCountdown(seconds), Date.ConvertSecondsToMinutesCountdown(seconds)));
        // Both callbacks below must hide the loading panel again, or it would stay up.
        GameManager.CommonMethods.Loader.ShowLoadingPanel();
        GameManager.PlayFabManager.ExecuteCloudScript(CustomEnums.CloudScriptFunctions.GetDailyQuestsList, null, result =>
        {
            var remainingTime = CloudResultReader.GetInt(result.FunctionResult, FunctionResultKeys.RemainingTime);
            var quests = CloudResultReader.GetRecord<List<DailyQuestsItem>>(result.FunctionResult, FunctionResultKeys.DailyQuestsList);
            // Must come before the countdown and the rows, since both read the session and not
            // this result.
            Session.InitDailyQuestsList(remainingTime, quests);
            GameManager.CommonMethods.Loader.HideLoadingPanel();
            StartCountdown();
            ShowDailyQuestsModal();
        }, error =>
        {
            // A failure is only logged: this call then neither starts the countdown nor rebuilds
            // the rows.
            Engine.Platform.Log.Log(LogLevel.Warning, $"\"getDailyQuestsList\" failed: {error}");
            GameManager.CommonMethods.Loader.HideLoadingPanel();
        });
    }

    public void ShowDailyQuestsModal()
    {
        // Listeners are taken off the old entries before the list is replaced, because afterwards
        // nothing here refers to those rows.
        RemoveClaimButtonEvent(dailyQuestsItems);
        var container = Panel.Fields.VerticalLayoutDailyQuests;
        // The list builder removes level rows only, so without this loop the quest rows would pile
        // up with each load.
        for (var i = container.Children.Count - 1; i >= 0; i--)
            container.Children[i].Destroy();
        // A missing list counts as empty. The position becomes the entry's Id, so the first quest
        // has Id 0.
        dailyQuestsItems = [.. (Session.GetDailyQuestsList() ?? []).Select((quest, i) => GetDailyQuestListElement(i, quest))];
        // The set gets a new list but the same entry objects, so the Prefab the builder assigns is
        // visible through dailyQuestsItems.
        GameManager.ListElementsManager.Init(new ListItemSet { Container = container.GetComponent<VerticalLayoutGroup>(), ListElements = [.. dailyQuestsItems] });
        Panel.ShowModal();
        AttachClaimButtonEvent(dailyQuestsItems);
    }

    public DailyQuestListElement GetDailyQuestListElement(int levelId, DailyQuestsItem levelListItemElement) => new()
    {
        Type = ListItemType.DailyQuest,
        Id = levelId,
        QuestType = levelListItemElement.Type,
        Goal = levelListItemElement.Goal,
        CurrentProgress = levelListItemElement.CurrentProgress,
        Claimed = levelListItemElement.Claimed,
        Coins = levelListItemElement.Coins,
        Gems = levelListItemElement.Gems,
    };

    /// <summary>
    /// Attaching does not clear earlier listeners, so attaching twice in a row makes a click run
    /// its handler twice. Detaching removes all listeners of these buttons, including any added
    /// elsewhere.
    /// </summary>
    public void AttachEvents(bool attach)
    {
        if (attach)
        {
            Panel.Fields.BtnClose.OnClick.AddListener(Close);
            AttachClaimButtonEvent(dailyQuestsItems);
        }
        else
        {
            Panel.Fields.BtnClose.OnClick.RemoveAllListeners();
            RemoveClaimButtonEvent(dailyQuestsItems);
        }
    }

    public void AttachClaimButtonEvent(IReadOnlyList<DailyQuestListElement> entries)
    {
        // The copy is taken after the rows exist, so it shares the complete-all row's Prefab. The
        // handlers share this one copy, and progress written to it later leaves the entry in the
        // list unchanged.
        var completeAll = entries.FirstOrDefault(entry => entry.QuestType == DailyQuestsType.CompleteQuests)?.Copy();
        foreach (var entry in entries)
        {
            if (entry.Prefab?.BtnClaim is { } button)
                button.OnClick.AddListener(() => ClaimDailyQuestReward(completeAll, entry, button));
        }
    }

    public void RemoveClaimButtonEvent(IReadOnlyList<DailyQuestListElement> entries)
    {
        foreach (var entry in entries)
            entry.Prefab?.BtnClaim?.OnClick.RemoveAllListeners();
    }

    public void ClaimDailyQuestReward(DailyQuestListElement? allQuestCompleteListElement, DailyQuestListElement dailyQuestListElement, Button claimButton)
    {
        // Disabled before the request so a second click cannot send the same claim while the
        // answer is pending. It is enabled again on a refusal or an error, and stays off after a
        // paid claim.
        SetAvailable(claimButton, false);
        GameManager.CommonMethods.Loader.ShowLoadingPanel();
        GameManager.PlayFabManager.ExecuteCloudScript(CustomEnums.CloudScriptFunctions.ClaimDailyQuestReward,
            new ClaimDailyQuestArgument(dailyQuestListElement.QuestType), result =>
            {
                var claimed = CloudResultReader.GetRecord<ClaimedQuest>(result.FunctionResult, FunctionResultKeys.ClaimedReward);
                if (claimed.HasClaimed)
                    OnClaimed(claimed, allQuestCompleteListElement, dailyQuestListElement);
                else
                    SetAvailable(claimButton, true);
                GameManager.CommonMethods.Loader.HideLoadingPanel();
            }, error =>
            {
                Engine.Platform.Log.Log(LogLevel.Warning, $"\"claimDailyQuestReward\" failed: {error}");
                SetAvailable(claimButton, true);
                GameManager.CommonMethods.Loader.HideLoadingPanel();
            });
    }

    public void StartCountdown() => countdown?.Start();

    public void StopCountdown() => countdown?.Stop();

    /// <summary>
    /// Only asks for the home state; listeners and countdown are released in Dispose, which the
    /// panel calls.
    /// </summary>
    public void Close() => GameManager.GameState.ChangeState(GameSpecificGameSceneFSMState.Home);

    /// <summary>
    /// Applies a paid claim locally, without loading the list again.
    /// </summary>
    private void OnClaimed(ClaimedQuest claimed, DailyQuestListElement? completeAll, DailyQuestListElement entry)
    {
        // Only positive amounts are booked, so a claim of 50 coins and 0 gems changes the coins
        // alone.
        if (claimed.Coins > 0)
            Session.AddCoins(claimed.Coins);
        if (claimed.Gems > 0)
            Session.AddGems(claimed.Gems);
        // Gems come before coins in this call, the reverse of the booking order above.
        rewardAnimator?.ShowRewardAnimation(Math.Max(0, claimed.Gems), Math.Max(0, claimed.Coins), Panel.Fields.PanelArea, GameManager.ScriptableObjectShop);
        GameManager.TopMenu.UpdateUserCurrencies();
        entry.Claimed = true;
        UserInterface.Show(entry.Prefab?.BtnClaim, false);
        UserInterface.Show(entry.Prefab?.ImgClaimed, true);
        // Comes before the check below, which looks for the claimed mark in the session's list.
        Session.SetDailyQuestClaimed(entry.QuestType);
        if (completeAll is not null)
        {
            completeAll.CurrentProgress = Session.GetIncreasedAllQuestsCompleteCounter();
            // Claiming another quest leaves the complete-all quest open, and its button becomes
            // available once the new count reaches the goal. Without an unclaimed complete-all
            // quest in the list, or without a list, the row is drawn as claimed.
            var stillOpen = Session.GetDailyQuestsList()?.Any(q => q.Type == DailyQuestsType.CompleteQuests && !q.Claimed) ?? false;
            completeAll.Prefab?.ShowProgress(completeAll.CurrentProgress, completeAll.Goal, claimed: !stillOpen);
        }
        GameManager.AnalyticsManager.RegisterAnalytics(entry.QuestType);
    }

    private static void SetAvailable(Button button, bool available)
    {
        UserInterface.SetInteractable(button, available);
        UserInterface.SetEnabled(button, available);
    }
}
