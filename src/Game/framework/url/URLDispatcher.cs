/*
 * Answers content requests from memory or by a download. The static Main methods forward to the
 * singleton, where TextureCall and AudioClipCall wrap their arguments in a call object for Submit.
 * Submit drops it, answers it from a cache, or queues it and starts Download, which ends in
 * Succeed and Deliver or in the failure callback. m_PendingCalls holds the calls still
 * downloading, and is what CancelCall searches. Requests work without Initialize, but the periodic
 * clean-up starts only there.
 */
using System.Collections;
using Inkbrawl.Engine;
using Inkbrawl.Framework.Singleton;

namespace Inkbrawl.Framework.Url;

/// <summary>
/// Downloads pictures and sounds by URL through the engine's web requests and keeps them for an hour. A URL fetched
/// within the hour is answered at once from memory. Downloads and the cache's clean-up run as routines on the
/// dispatcher's own object, so every callback runs on the main thread; a cancelled call never calls back.
/// </summary>
public sealed partial class URLDispatcher : Singleton<URLDispatcher>
{
    private const float ClearCacheIntervalSeconds = 10f;
    private static readonly TimeSpan s_CacheLifetime = TimeSpan.FromSeconds(3600);

    private bool m_Initialized;
    private readonly List<URLCall> m_PendingCalls = [];
    private readonly TextureCache m_TextureCache = new();
    private readonly AudioClipCache m_AudioClipCache = new();
    private Routine? m_ClearCacheRoutine;
    private readonly WaitForSecondsRealtime m_ClearCacheWait = new(ClearCacheIntervalSeconds);

    public bool initialized => m_Initialized;
    public int pendingCallCount => m_PendingCalls.Count;
    public TextureCache textureCache => m_TextureCache;
    public AudioClipCache audioClipCache => m_AudioClipCache;

    /// <summary>
    /// Like the other static forms, this does nothing when Instance is null; a request made then
    /// gets no callback, not even the failure one.
    /// </summary>
    public static void InitializeMain() => Instance?.Initialize();
    public static bool initializedMain => Instance?.initialized ?? false;
    public static int pendingCallCountMain => Instance?.pendingCallCount ?? 0;
    public static void TextureCallMain(string? i_Url, Action<Texture?>? i_OnSuccess, Action<string>? i_OnFail, string i_Context) =>
        Instance?.TextureCall(i_Url, i_OnSuccess, i_OnFail, i_Context);
    public static void AudioClipCallMain(string? i_Url, AudioType i_AudioType, Action<AudioClip?>? i_OnSuccess, Action<string>? i_OnFail, string i_Context) =>
        Instance?.AudioClipCall(i_Url, i_AudioType, i_OnSuccess, i_OnFail, i_Context);
    public static void CancelCallMain(string i_Context, bool i_CancelAll) => Instance?.CancelCall(i_Context, i_CancelAll);

    public void Initialize()
    {
        // A second pass through here would start another clean-up routine beside the first.
        if (m_Initialized)
        {
            return;
        }

        m_ClearCacheRoutine = StartRoutine(ClearCache());
        m_Initialized = true;
    }

    public void TextureCall(string? i_Url, Action<Texture?>? i_OnSuccess, Action<string>? i_OnFail, string i_Context) =>
        Submit(new TextureURLCall(i_Context, i_Url ?? "", i_OnSuccess, i_OnFail));

    /// <summary>Downloads a sound; its format is always recognised from the data, whatever <paramref name="i_AudioType"/> says.</summary>
    public void AudioClipCall(string? i_Url, AudioType i_AudioType, Action<AudioClip?>? i_OnSuccess, Action<string>? i_OnFail, string i_Context) =>
        Submit(new AudioClipURLCall(i_Context, i_Url ?? "", AudioType.Unknown, i_OnSuccess, i_OnFail));

    public void CancelCall(string i_Context, bool i_CancelAll)
    {
        // Calls are only marked here and stay listed until Download removes them, so the list does
        // not change during the loop. Without i_CancelAll, only the first match in submission
        // order is marked.
        foreach (URLCall call in m_PendingCalls)
        {
            if (call.m_Context != i_Context)
            {
                continue;
            }

            call.Cancel();
            if (!i_CancelAll)
            {
                return;
            }
        }
    }

    protected override void OnEnable()
    {
        // Disabling stopped every routine; only the clean-up comes back, downloads in flight stay abandoned.
        if (m_Initialized)
        {
            m_ClearCacheRoutine = StartRoutine(ClearCache());
        }
    }

    private void Submit(URLCall i_Call)
    {
        // A call without a URL, or with neither callback, is dropped silently: m_OnFail is not
        // told, and nothing is fetched merely to fill the cache.
        if (string.IsNullOrEmpty(i_Call.m_Url) || (!i_Call.bHasSuccess && i_Call.m_OnFail is null))
        {
            return;
        }

        // On a hit the callback runs before Submit returns, and the call never enters
        // m_PendingCalls, so CancelCall cannot reach it. A miss falls out of the switch to the
        // download.
        switch (i_Call)
        {
            case TextureURLCall texture when m_TextureCache.GetCachedElement(texture.m_Url) is { } cached:
                texture.m_OnSuccess?.Invoke(cached);
                return;
            case AudioClipURLCall clip when m_AudioClipCache.GetCachedElement(clip.m_Url, clip.m_AudioType) is { } cached:
                clip.m_OnSuccess?.Invoke(cached);
                return;
        }

        // Listed before the routine starts, because Download takes the call out again on its own
        // exits.
        m_PendingCalls.Add(i_Call);
        StartRoutine(Download(i_Call));
    }

    private IEnumerator Download(URLCall i_Call)
    {
        if (i_Call.m_IsCanceled)
        {
            m_PendingCalls.Remove(i_Call);
            yield break;
        }

        // Taken before the transfer, so its duration counts towards the entry's hour: after a
        // 30-second download, 3570 seconds remain.
        DateTime now = Engine.Platform.WallClock.GetUtcNow().UtcDateTime;
        WebRequest request;
        BaseCacheElement element;
        switch (i_Call)
        {
            case TextureURLCall:
                request = Engine.Web.GetTexture(i_Call.m_Url);
                element = new TextureCacheElement(now, i_Call.m_Url);
                break;
            case AudioClipURLCall clip:
                request = Engine.Web.GetAudioClip(clip.m_Url, clip.m_AudioType);
                element = new AudioClipCacheElement(now, clip.m_Url, clip.m_AudioType);
                break;
            default:
                m_PendingCalls.Remove(i_Call);
                yield break;
        }

        // The request is disposed only after the callbacks below have returned, or when the
        // cancelled branch leaves.
        using (request)
        {
            yield return new WaitUntil(() => request.IsDone);
            // Removed before any callback runs, so a callback that reads pendingCallCount or
            // cancels by context no longer meets this call.
            m_PendingCalls.Remove(i_Call);
            if (i_Call.m_IsCanceled)
            {
                yield break;
            }

            if (request.Error is null)
            {
                Succeed(i_Call, request, element);
            }
            else
            {
                i_Call.m_OnFail?.Invoke(request.Error);
            }
        }
    }

    private void Succeed(URLCall i_Call, WebRequest i_Request, BaseCacheElement i_Element)
    {
        // Download creates the element in the same case that matched the call's type, which is
        // what makes the casts below hold. A new content type needs a case in both switches and in
        // Submit's look-up.
        switch (i_Element)
        {
            case TextureCacheElement texture:
                Deliver(m_TextureCache, texture, i_Request.Texture, ((TextureURLCall)i_Call).m_OnSuccess);
                break;
            case AudioClipCacheElement clip:
                Deliver(m_AudioClipCache, clip, i_Request.AudioClip, ((AudioClipURLCall)i_Call).m_OnSuccess);
                break;
        }
    }

    // Only content that arrived is kept; the caller hears of the download either way.
    private static void Deliver<TValue, TElement>(Cache<TElement> i_Cache, TElement i_Element, TValue? i_Value, Action<TValue?>? i_OnSuccess)
        where TValue : class
        where TElement : CacheElement<TValue>
    {
        i_Element.m_Value = i_Value;
        // A null value is still reported as a success but not stored, so the next request for that
        // URL downloads again.
        if (i_Value is not null)
        {
            i_Cache.AddCachedElement(i_Element);
        }

        // The entry is already cached here, so a callback asking for the same URL again is
        // answered from memory.
        i_OnSuccess?.Invoke(i_Value);
    }

    private IEnumerator ClearCache()
    {
        while (true)
        {
            // Waits first, so nothing is checked until one interval has passed.
            yield return m_ClearCacheWait;
            // Entries stamped before this limit go; one exactly an hour old stays. An entry
            // stamped 12:00:00 survives a pass at 13:00:00 and goes at 13:00:10, so content can
            // outlive its hour by about one interval.
            DateTime limit = Engine.Platform.WallClock.GetUtcNow().UtcDateTime - s_CacheLifetime;
            m_TextureCache.ClearBefore(limit);
            m_AudioClipCache.ClearBefore(limit);
        }
    }
}
