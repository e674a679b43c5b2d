using System.Globalization;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Language;

namespace DragonTiger.Game.Table.Fairness;

/// <summary>
/// The small line at the foot of the table: the round's number and the first characters of its commitment
/// from the deal, before betting opens, and after the reveal its seed's (under the classic rules, until the
/// shoe's last round, that the seed comes when the shoe ends). The whole of both is in the history pop.
/// </summary>
public sealed class SeedLine : Component
{
    public const int Shown = 12;

    public Label text = null!;

    private (RoundSeeds?, bool, string?) shown;
    private RoundLedger? ledger;

    /// <summary>What the line says for the round on the table.</summary>
    public static string Describe(RoundSeeds seeds, bool classic, bool revealed, string? revealedSeed)
    {
        var line = Lang.Format(classic ? Texts.SeedLineShoe : Texts.SeedLineRound, seeds.Nonce, seeds.Commitment[..Shown]);
        var seed = revealedSeed is not null ? Lang.Format(Texts.SeedLineSeed, revealedSeed[..Shown])
            : revealed && classic ? Lang.Get(Texts.SeedLineLater)
            : "";
        return line + seed;
    }

    // Rewritten only when the round or its reveal changes, so a frame makes no text.
    protected override void OnUpdate()
    {
        var ledger = this.ledger ??= RoundLedger.Instance;
        var now = (ledger.Seeds, ledger.IsRevealed, ledger.RevealedSeed);
        if (now == shown)
            return;
        shown = now;
        Say(ledger.Seeds, ledger.IsClassic, ledger.IsRevealed, ledger.RevealedSeed);
    }

    // Apart from OnUpdate: the closure's captures would otherwise be made at its start, on every frame.
    private void Say(RoundSeeds? seeds, bool classic, bool revealed, string? revealedSeed) =>
        text.Say(() => seeds is { } dealt ? Describe(dealt, classic, revealed, revealedSeed) : "");
}
