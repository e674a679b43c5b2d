using DragonTiger.Game.Table.Rules;

namespace DragonTiger.Game.Table.Settlement;

/// <summary>Whether the payout sounds as a win. Under the classic rules a return at or below the stake (a
/// tie's half back) is no win and plays no sound; the house rules keep the sound of every return.</summary>
internal static class WinSound
{
    public static bool Celebrates(ITableRules rules, int returned, int stake) => rules is not ClassicRules || returned > stake;
}
