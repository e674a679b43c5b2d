using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Platform;
using DragonTiger.Engine.Timing;

namespace DragonTiger.Engine.Assets;

/// <summary>
/// Assets by path (no extension, "/" between folders) and kind. Templates and materials are registered in
/// code; pictures (PNG under Textures), sounds (WAV under Audios) and skeleton stand-ins
/// ("*.skeleton.json") are files under the root folder. Loads complete on a later frame, on the main thread.
/// The same path and kind always give the same asset object. A path that gives nothing (no file, a file
/// that is not a regular one, a damaged one) is a warning in the log, once per path and kind: a missing
/// file is news, the hundredth request for it is not. A load or completion handler that throws is a fault
/// reported like any frame callback's; the loads after it complete all the same.
/// </summary>
public sealed class ResourceStore
{
    private readonly FrameTime time;
    private readonly Log log;
    private readonly Action<Exception> reportFault;
    private readonly Dictionary<string, Template> templates = [];
    private readonly Dictionary<string, Func<Material>> materialFactories = [];
    private readonly Dictionary<(string, Type), object> loaded = [];
    private readonly List<ResourceRequest> pending = [];
    private readonly List<ResourceRequest> completing = [];
    private readonly HashSet<(string, Type)> reportedMissing = [];

    internal ResourceStore(FrameTime time, Log log, Action<Exception> reportFault, string rootFolder)
    {
        this.time = time;
        this.log = log;
        this.reportFault = reportFault;
        RootFolder = rootFolder;
    }

    public string RootFolder { get; }

    /// <summary>Platform loads started so far; lets tests see that a cached path started none.</summary>
    public int LoadsStarted { get; private set; }

    public void RegisterTemplate(string path, Func<Nodes.Node> build) => templates[path] = new Template(path, build);

    public void RegisterMaterial(string path, Func<Material> create) => materialFactories[path] = create;

    public ResourceRequest Load(string path, Type kind)
    {
        LoadsStarted++;
        var request = new ResourceRequest(path, kind, time.FrameCount);
        pending.Add(request);
        return request;
    }

    /// <summary>Main-thread step: completes the loads asked for before this frame, in request order.</summary>
    internal void CompleteDueLoads()
    {
        if (pending.Count == 0)
            return;
        // Requests are in frame order: the due ones are a prefix. A completion may ask for more loads,
        // which land after the prefix and wait for the next frame.
        var frame = time.FrameCount;
        var dueCount = 0;
        while (dueCount < pending.Count && pending[dueCount].RequestedFrame < frame)
            dueCount++;
        completing.AddRange(pending.GetRange(0, dueCount));
        pending.RemoveRange(0, dueCount);
        foreach (var request in completing)
            request.Complete(ResolveOrReport(request), reportFault);
        completing.Clear();
    }

    private object? ResolveOrReport(ResourceRequest request)
    {
        object? asset = null;
        try
        {
            asset = Resolve(request.Path, request.Kind);
        }
        catch (Exception e)
        {
            reportFault(e);
        }

        if (asset is null && reportedMissing.Add((request.Path, request.Kind)))
            log.Warning($"Nothing to load as {request.Kind.Name} at \"{request.Path}\"; it is shown or played as nothing.");
        return asset;
    }

    private object? Resolve(string path, Type kind)
    {
        if (loaded.TryGetValue((path, kind), out var cached))
            return cached;
        var asset = Create(path, kind);
        if (asset is not null)
            loaded[(path, kind)] = asset;
        return asset;
    }

    private object? Create(string path, Type kind)
    {
        if (kind == typeof(Template))
            return templates.GetValueOrDefault(path);
        if (kind == typeof(Material))
            return materialFactories.TryGetValue(path, out var create) ? create() : null;
        try
        {
            return CreateFromFile(path, kind);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Gone since it was found, or not ours to read: the same as missing.
            return null;
        }
    }

    private object? CreateFromFile(string path, Type kind)
    {
        if (kind == typeof(Texture))
            return LoadTexture(path);
        if (kind == typeof(Sprite))
            return Resolve(path, typeof(Texture)) is Texture texture ? new Sprite(texture, BorderOf(texture)) : null;
        if (kind == typeof(AudioClip))
        {
            var file = FileFor(path, ".wav");
            return file is not null && AssetFiles.ReadWavLength(file) is { } length ? new AudioClip(path, file, length) : null;
        }

        if (kind == typeof(SkeletonData))
            return FileFor(path, ".skeleton.json") is not null ? new SkeletonData(path) : null;
        return null;
    }

    private Texture? LoadTexture(string path)
    {
        var file = FileFor(path, ".png");
        return file is not null && AssetFiles.ReadPngSize(file) is { } size ? new Texture(path, file, size.Width, size.Height) : null;
    }

    private SpriteBorder BorderOf(Texture texture)
    {
        if (AssetFiles.ReadSpriteBorder(texture.FilePath) is { } border)
            return border;
        log.Warning($"The borders of \"{texture.Path}\" cannot be read from its sidecar; it is drawn without them.");
        return default;
    }

    private string? FileFor(string path, string extension)
    {
        // Paths come from game code, but keep them inside the root even so.
        var full = Path.GetFullPath(Path.Combine(RootFolder, path + extension));
        var root = Path.GetFullPath(RootFolder) + Path.DirectorySeparatorChar;
        return full.StartsWith(root, StringComparison.Ordinal) && RegularFile.Exists(full) ? full : null;
    }
}
