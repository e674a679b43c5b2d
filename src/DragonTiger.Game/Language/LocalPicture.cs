using DragonTiger.Engine;
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;

namespace DragonTiger.Game.Language;

/// <summary>
/// A picture with words in it, shown in the language in force: the art generator draws one variant per
/// language under "Textures/lang/CODE/", beside the English one at the usual path. A language with no variant
/// of a picture shows the English one. On a change of language the picture in place stays until the new
/// variant has arrived, so it never blinks out.
/// </summary>
public sealed class LocalPicture : Component
{
    public const string Folder = "Textures/lang/";
    private const string Textures = "Textures/";

    /// <summary>The pictures with words in them, by their English paths, and the words each holds: the art
    /// generator draws each in every language, and the layout kit shows them through this component.</summary>
    public static readonly Dictionary<string, TextKey[]> Worded = new()
    {
        ["Textures/home/title"] = [Texts.ArtTitleDragon, Texts.ArtTitleTiger],
        ["Textures/home/start"] = [Texts.ArtStart],
        ["Textures/table/area_dragon_title"] = [Texts.ArtAreaDragon],
        ["Textures/table/area_tie_title"] = [Texts.ArtAreaTie],
        ["Textures/table/area_tiger_title"] = [Texts.ArtAreaTiger],
        ["Textures/table/win_dragon"] = [Texts.ArtDragonWins],
        ["Textures/table/win_tiger"] = [Texts.ArtTigerWins],
        ["Textures/table/win_tie"] = [Texts.ArtTie],
        ["Textures/table/btn_undo"] = [Texts.ArtUndo],
        ["Textures/table/btn_clear"] = [Texts.ArtClear],
        ["Textures/table/btn_rebet"] = [Texts.ArtRebet],
        ["Textures/table/btn_double"] = [Texts.ArtDouble],
        ["Textures/ui/switch_on"] = [Texts.ArtOn],
        ["Textures/ui/switch_off"] = [Texts.ArtOff],
    };

    private Image? image;
    private string english = "";
    private Lang? lang;

    /// <summary>The path of <paramref name="englishPath"/>'s variant for <paramref name="code"/>, when the
    /// resources hold one; else the English path.</summary>
    public static string PathFor(string englishPath, string code)
    {
        if (code == Lang.English || !englishPath.StartsWith(Textures, StringComparison.Ordinal))
            return englishPath;
        var variant = Folder + code + "/" + englishPath[Textures.Length..];
        return File.Exists(Path.Combine(Runtime.Current.Resources.RootFolder, variant + ".png")) ? variant : englishPath;
    }

    /// <summary>The picture at <paramref name="englishPath"/>, in the language in force from now on.</summary>
    public static Image Add(Node node, string englishPath)
    {
        var image = node.AddComponent<Image>();
        var local = node.AddComponent<LocalPicture>();
        local.image = image;
        local.english = englishPath;
        _ = SpriteLoader.LoadInto(image, PathFor(englishPath, Lang.Current.Code));
        return image;
    }

    protected override void OnCreate()
    {
        lang = Lang.Current;
        lang.Changed += Reload;
    }

    protected override void OnDestroy()
    {
        if (lang is not null)
            lang.Changed -= Reload;
    }

    private void Reload() => _ = ReloadAsync();

    private async Task ReloadAsync()
    {
        var wanted = PathFor(english, lang!.Code);
        var sprite = await ResLoader.LoadAsync<Sprite>(wanted);
        if (image is { IsDestroyed: false } && sprite is not null && PathFor(english, lang.Code) == wanted)
            image.Sprite = sprite;
    }
}
