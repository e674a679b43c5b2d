using System.Globalization;
using System.Numerics;
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Table.Round;

namespace DragonTiger.Game.Table.Betting;

/// <summary>Throws chips onto the bet areas while the window is open and books each one when it lands.
/// Chips live under <c>chipLayer</c>, which shares its coordinate frame with the areas.</summary>
internal sealed class ChipThrower(BettingWindow window, Stakes stakes, Node chipLayer)
{
    public const string TemplatePath = "Prefabs/Entity/Chip";

    private const float ThrowSpeed = 1300f;
    private const float ThrownScale = 0.2f;

    /// <summary>Makes a chip at <paramref name="start"/> (world space) and flies it to a random spot of the
    /// area; it is booked when it lands. Nothing happens once the window has closed. Returns the chip, or
    /// null when none was thrown.</summary>
    public Node? Throw(BetArea area, int chipIndex, Vector3 start, bool byPlayer, Action? onLanded)
    {
        if (!window.IsOpen)
            return null;
        var stake = stakes[area];
        var areaNode = stake.Area;
        var outer = areaNode.Rect;
        var value = ChipBar.Values[chipIndex];
        var template = ResLoader.Get<Template>(TemplatePath)
            ?? throw new InvalidOperationException($"The template \"{TemplatePath}\" is not loaded.");
        var chip = template.Instantiate();
        _ = SpriteLoader.LoadInto(chip.GetComponent<Image>()!, string.Format(CultureInfo.InvariantCulture, "Textures/{0}", value));
        chip.SetParent(stake.ChipLayer ?? chipLayer);
        var inner = (chip.Rect.Min / 2f, chip.Rect.Size / 2f);
        chip.LocalPosition = chipLayer.WorldToLocal(start);
        chip.LocalScale = new Vector3(ThrownScale, ThrownScale, 0f);

        // The areas and chipLayer share one frame, so an area's local position is a spot in chipLayer.
        var target = RandomOffsetWithin(outer, inner) + areaNode.LocalPosition;
        var duration = Vector3.Distance(chip.LocalPosition, target) / ThrowSpeed;
        chip.GetComponent<ChipFly>()!.Fly(chip, target, duration, () =>
        {
            onLanded?.Invoke();
            stakes.Record(area, value, chip, byPlayer);
        });
        return chip;
    }

    /// <summary>A random offset at which a box of <paramref name="inner"/>'s size stays inside a box of
    /// <paramref name="outer"/>'s size centred on the origin.</summary>
    public static Vector3 RandomOffsetWithin((Vector2 Min, Vector2 Size) outer, (Vector2 Min, Vector2 Size) inner)
    {
        var x = RandomUtil.RandomFloat(inner.Size.X / 2f - outer.Size.X / 2f, outer.Size.X / 2f - inner.Size.X / 2f);
        var y = RandomUtil.RandomFloat(inner.Size.Y / 2f - outer.Size.Y / 2f, outer.Size.Y / 2f - inner.Size.Y / 2f);
        return new Vector3(x, y, 0f);
    }
}
