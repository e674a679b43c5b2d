using DragonTiger.Engine;
using DragonTiger.Engine.Assets;

namespace DragonTiger.Game.Core;

/// <summary>
/// Loads assets from the resource store by path and keeps every one it loaded for the life of the game.
/// <see cref="Get{T}"/> only looks in the cache; whatever is fetched that way must have been loaded
/// before, which is why the loading scene preloads.
/// </summary>
public static class ResLoader
{
    private static Dictionary<string, object> cache => CacheOf(Runtime.Current);

    public static T? Get<T>(string path) where T : class => cache.TryGetValue(path, out var asset) ? asset as T : null;

    /// <summary>A cached path completes before this returns, with nothing when it holds another kind;
    /// otherwise the store loads it and the task completes on a later frame, or fails.</summary>
    public static async Task<T?> LoadAsync<T>(string url) where T : class
    {
        var engine = Runtime.Current;
        var entries = CacheOf(engine);
        if (entries.TryGetValue(url, out var cached))
            return cached as T;

        var request = engine.Resources.Load(url, typeof(T));
        await new LoadAwaiter(request);
        if (request.Asset is not T asset)
            throw new InvalidOperationException("Failed to load resource at " + url);
        entries[url] = asset;
        return asset;
    }

    public static void AddToCache(string path, object asset) => cache[path] = asset;

    private static Dictionary<string, object> CacheOf(Runtime engine) =>
        engine.Singleton(() => new Cache()).Entries;

    private sealed class Cache
    {
        public Dictionary<string, object> Entries { get; } = new(StringComparer.Ordinal);
    }
}
