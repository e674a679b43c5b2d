using System.Globalization;
using DragonTiger.Engine.Prefs;
using DragonTiger.Game.Data;

namespace DragonTiger.Game.Table.Fairness;

/// <summary>
/// The seeds of the classic shoe whose seed no line of the round log has revealed yet, kept under "OpenShoe" as
/// "nonce serverSeed clientSeed" (a client seed has no spaces), so that a game stopped with a shoe open ends it
/// with its seed at the next start. The scheme keeps the game from choosing cards after the bets; a player who
/// reads the seed here early learns no more than the game's memory would tell them.
/// </summary>
public static class OpenShoe
{
    public static void Keep(Preferences prefs, RoundSeeds seeds) =>
        prefs.SetString(PrefKeys.OpenShoe, string.Create(CultureInfo.InvariantCulture, $"{seeds.Nonce} {seeds.ServerSeed} {seeds.ClientSeed}"));

    public static void Forget(Preferences prefs) => prefs.DeleteKey(PrefKeys.OpenShoe);

    /// <summary>The kept seeds, or null; a stored value the game did not write is dropped, with one line.</summary>
    public static RoundSeeds? Kept(Preferences prefs)
    {
        if (!prefs.HasKey(PrefKeys.OpenShoe))
            return null;
        var parts = prefs.GetString(PrefKeys.OpenShoe).Split(' ');
        if (parts is [var nonce, var server, var client]
            && int.TryParse(nonce, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number >= 1
            && SeedScheme.IsServerSeed(server) && ClientSeed.IsValid(client))
            return new RoundSeeds(server, client, number);
        prefs.Report($"\"{PrefKeys.OpenShoe}\" holds no shoe's seeds; it is dropped");
        Forget(prefs);
        return null;
    }
}
