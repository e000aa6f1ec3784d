/*
 * Describes one request: its URL, callbacks, caller's label and cancel flag. The base class
 * carries what cancelling and failure reporting need, while each subclass adds a success callback
 * typed to its content, which the dispatcher reaches by matching on the subclass. Only
 * m_IsCanceled can change after construction.
 */
using Inkbrawl.Engine;

namespace Inkbrawl.Framework.Url;

public sealed partial class URLDispatcher
{
    public enum URLContentType
    {
        Texture = 0,
        AudioClip = 1,
    }

    /// <summary>One request for a URL's content, with the caller's label for cancelling.</summary>
    public abstract class URLCall(string i_Context, string i_Url, Action<string>? i_OnFail, URLContentType i_ContentType)
    {
        public readonly string m_Context = i_Context;
        public readonly string m_Url = i_Url;
        public readonly Action<string>? m_OnFail = i_OnFail;
        /// <summary>
        /// Download reads this before creating the request and again when it is done, so setting it
        /// in between still silences the call.
        /// </summary>
        public bool m_IsCanceled;
        public readonly URLContentType m_ContentType = i_ContentType;

        /// <summary>Suppresses every callback of the call; the transfer itself runs on.</summary>
        public void Cancel() => m_IsCanceled = true;

        /// <summary>
        /// Tells Submit whether a success callback exists without it having to know the callback's
        /// type.
        /// </summary>
        internal abstract bool bHasSuccess { get; }
    }

    public sealed class TextureURLCall(string i_Context, string i_Url, Action<Texture?>? i_OnSuccess, Action<string>? i_OnFail)
        : URLCall(i_Context, i_Url, i_OnFail, URLContentType.Texture)
    {
        public readonly Action<Texture?>? m_OnSuccess = i_OnSuccess;

        internal override bool bHasSuccess => m_OnSuccess is not null;
    }

    public sealed class AudioClipURLCall(string i_Context, string i_Url, AudioType i_AudioType, Action<AudioClip?>? i_OnSuccess, Action<string>? i_OnFail)
        : URLCall(i_Context, i_Url, i_OnFail, URLContentType.AudioClip)
    {
        public readonly AudioType m_AudioType = i_AudioType;
        public readonly Action<AudioClip?>? m_OnSuccess = i_OnSuccess;

        internal override bool bHasSuccess => m_OnSuccess is not null;
    }
}
