using DragonTiger.Engine.Prefs;
using DragonTiger.Game.Data;

namespace DragonTiger.Game.Table.Fairness;

/// <summary>
/// The number of the last round (under the classic rules, the last shoe) dealt with the client seed in use,
/// stored under "RoundNonce"; each new one takes the next number, from 1. A nonce is never below 1 nor used
/// twice with one client seed: once the numbers run out, or from a stored value below 0 (which the game
/// never writes), a new client seed starts again from 1, with one line on the store's diagnostics.
/// </summary>
public static class RoundNonce
{
    public static int Next(Preferences prefs)
    {
        var last = prefs.GetInt(PrefKeys.RoundNonce, 0);
        using var batch = prefs.Batch();
        if (last is < 0 or int.MaxValue)
        {
            var seed = ClientSeed.Renew(prefs);
            prefs.Report($"\"{PrefKeys.RoundNonce}\" holds {last}, and no later round can take a number with the client seed in use; the new client seed {seed} starts again from 1");
            last = 0;
        }

        prefs.SetInt(PrefKeys.RoundNonce, last + 1);
        return last + 1;
    }
}
