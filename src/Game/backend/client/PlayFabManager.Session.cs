using System.Text.Json;

namespace Inkbrawl.Backend.Client;

public sealed partial class PlayFabManager
{
    private Action<Action, Action<PlayFabError>>? renewLogin;
    private List<(Action Renewed, Action<PlayFabError> Failed)>? renewalWaiters;

    /// <summary>
    /// Sends an operation that needs the session. When the server no longer honours the ticket (it expired), the
    /// player is logged in again the way they logged in, and the operation is sent once more; the caller sees only
    /// the outcome of that second try.
    /// </summary>
    private void SendInSession(string operation, object body, Action<JsonElement> onData, Action<PlayFabError> onError, string? requestId)
    {
        var ticket = Transport.SessionTicket;
        Transport.Send(operation, body, onData, error =>
        {
            if (error.Error != PlayFabError.InvalidSessionTicket || renewLogin is null)
            {
                onError(error);
                return;
            }
            RenewSession(ticket, () => Transport.Send(operation, body, onData, onError, requestId), onError);
        }, requestId);
    }

    // Calls refused together share one new login; a call whose ticket was already replaced just goes again.
    private void RenewSession(string? refusedTicket, Action onRenewed, Action<PlayFabError> onFailed)
    {
        if (Transport.SessionTicket != refusedTicket)
        {
            onRenewed();
            return;
        }
        if (renewalWaiters is not null)
        {
            renewalWaiters.Add((onRenewed, onFailed));
            return;
        }
        renewalWaiters = [(onRenewed, onFailed)];
        renewLogin!(() => FinishRenewal(null), FinishRenewal);
    }

    private void FinishRenewal(PlayFabError? error)
    {
        var waiters = renewalWaiters ?? [];
        renewalWaiters = null;
        foreach (var (renewed, failed) in waiters)
        {
            if (error is null)
                renewed();
            else
                failed(error);
        }
    }
}
