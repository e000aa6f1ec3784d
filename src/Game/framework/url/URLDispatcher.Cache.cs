/*
 * Holds downloaded textures and sounds in memory, one list per kind of content. Each element
 * couples a value with its URL and start time; the typed caches add the look-up, and the shared
 * base adds, indexes and expires entries. Look-ups scan the list linearly and never check age, so
 * an entry is served until ClearBefore removes it.
 */
using Inkbrawl.Engine;

namespace Inkbrawl.Framework.Url;

public sealed partial class URLDispatcher
{
    public abstract class BaseCacheElement(DateTime i_Timestamp, string i_Url)
    {
        /// <summary>UTC time the download was started.</summary>
        public readonly DateTime m_Timestamp = i_Timestamp;
        public readonly string m_Url = i_Url;
    }

    public abstract class CacheElement<T>(DateTime i_Timestamp, string i_Url) : BaseCacheElement(i_Timestamp, i_Url)
        where T : class
    {
        /// <summary>
        /// Null until Deliver fills it in, just before the element is added to a cache.
        /// </summary>
        public T? m_Value;
    }

    public sealed class TextureCacheElement(DateTime i_Timestamp, string i_Url) : CacheElement<Texture>(i_Timestamp, i_Url);

    public sealed class AudioClipCacheElement(DateTime i_Timestamp, string i_Url, AudioType i_AudioType)
        : CacheElement<AudioClip>(i_Timestamp, i_Url)
    {
        public readonly AudioType m_AudioType = i_AudioType;
    }

    /// <summary>Downloaded content in the order it arrived; look-ups find the entry added first.</summary>
    public class Cache<TElement>
        where TElement : BaseCacheElement
    {
        protected readonly List<TElement> m_Cache = [];

        public int cachedElementCount => m_Cache.Count;

        public void AddCachedElement(TElement? i_Element)
        {
            if (i_Element is not null)
            {
                m_Cache.Add(i_Element);
            }
        }

        /// <summary>
        /// An index outside 0 to Count - 1 gives null instead of throwing.
        /// </summary>
        public TElement? GetCachedElementByIndex(int i_Index) => i_Index >= 0 && i_Index < m_Cache.Count ? m_Cache[i_Index] : null;

        /// <summary>Removes every entry stamped before the given UTC time.</summary>
        public void ClearBefore(DateTime i_Date)
        {
            // Runs backwards because RemoveAt shifts later entries down; a forward loop would skip
            // the one after each removal.
            for (int i = m_Cache.Count - 1; i >= 0; i--)
            {
                if (m_Cache[i].m_Timestamp < i_Date)
                {
                    m_Cache.RemoveAt(i);
                }
            }
        }
    }

    public sealed class TextureCache : Cache<TextureCacheElement>
    {
        public Texture? GetCachedElement(string i_Url) => m_Cache.Find(element => element.m_Url == i_Url)?.m_Value;
    }

    public sealed class AudioClipCache : Cache<AudioClipCacheElement>
    {
        /// <summary>
        /// URL and audio type must both match, so the same URL stored under another type is a miss.
        /// </summary>
        public AudioClip? GetCachedElement(string i_Url, AudioType i_AudioType) =>
            m_Cache.Find(element => element.m_Url == i_Url && element.m_AudioType == i_AudioType)?.m_Value;
    }
}
