namespace DragonTiger.Game.Table.History;

/// <summary>Who won a round. Ties happen only under the classic rules.</summary>
public enum RoundResult
{
    Dragon,
    Tiger,
    Tie,
}

/// <summary>The one-letter codes the round history is stored in.</summary>
public static class RoundResults
{
    public static char Code(RoundResult result) => result switch
    {
        RoundResult.Dragon => 'D',
        RoundResult.Tiger => 'T',
        _ => 'E',
    };

    public static RoundResult? FromCode(char code) => code switch
    {
        'D' => RoundResult.Dragon,
        'T' => RoundResult.Tiger,
        'E' => RoundResult.Tie,
        _ => null,
    };

    /// <summary>The results of a history string, oldest first; codes that are no result are skipped.</summary>
    public static IEnumerable<RoundResult> Parse(string history)
    {
        foreach (var code in history)
        {
            if (FromCode(code) is { } result)
                yield return result;
        }
    }
}
