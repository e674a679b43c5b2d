using System.Globalization;
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Prefs;
using DragonTiger.Game.App;
using DragonTiger.Game.Core;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table;
using DragonTiger.Game.Tests.Player;

// Plays the real game headless, from start-up and as fast as the machine allows, with its preferences in
// the folder given: for the tests that kill it mid-play or start it on damaged data. Every balance the
// wallet announces is printed on a line of its own; the store already holds it by then.
// Arguments: the data folder, the player's seed, and how many rounds to play through their payout
// (left out: until the process is killed; "-": until its standard input ends, then through the payout of
// the round under way), or "hold-at-winner": stake on both sides of the first round, print
// "Winner: Dragon" or "Winner: Tiger" once the banner shows, and play no further frame.
// A folder another game holds is refused as the desktop game refuses it: one line, exit code 1.
// SIGTERM and SIGINT end the game as a window's close button would: the scene is torn down, exit code 0.
const float Frame = 1f / 16f;
const string HoldAtWinner = "hold-at-winner";
var seed = int.Parse(args[1], CultureInfo.InvariantCulture);
var holdAtWinner = args.Length > 2 && args[2] == HoldAtWinner;
var untilInputEnds = args.Length > 2 && args[2] == "-";
var rounds = args.Length > 2 && !holdAtWinner && !untilInputEnds ? int.Parse(args[2], CultureInfo.InvariantCulture) : int.MaxValue;
var inputEnded = untilInputEnds ? Task.Run(Console.In.ReadToEnd) : null;
var player = new ScriptedPlayer(seed);
using var closeSignals = new CloseSignals();

HeadlessHost host;
try
{
    host = new HeadlessHost(dataDirectory: args[0]);
}
catch (DataFolderInUseException e)
{
    Console.Error.WriteLine($"Dragon Tiger is already running with the data folder {e.Folder}.");
    return 1;
}

host.Engine.LoadScene(GameApp.Register(host.Engine));
EventBus.AddEventListener(GameEvents.UpdateGold.Name, announced =>
{
    Console.Out.WriteLine(GameEvents.UpdateGold.Read(announced).After);
    Console.Out.Flush();
}, host, false);
PlayUntil("the home screen to open", () => host.Scene.Find("HomeView") is not null);
host.Click(host.Scene.Find("startBtn")!);
var table = host.Scene.Find("Table")!.GetComponent<GameManager>()!;

if (holdAtWinner)
{
    PlayUntil("betting to open", () => table.Window.IsOpen);
    StakeUntilTaken(table.dragonBet);
    StakeUntilTaken(table.tigerBet);
    PlayUntil("the winner's banner to show", () => table.dragon.ActiveSelf || table.tiger.ActiveSelf);
    Console.Out.WriteLine("Winner: " + (table.dragon.ActiveSelf ? "Dragon" : "Tiger"));
    Console.Out.Flush();
    while (!closeSignals.Requested)
        Thread.Sleep(10);
}

for (var round = 0; !closeSignals.Requested; round++)
{
    PlayUntil("betting to open", () => table.Window.IsOpen);
    if (round == rounds || inputEnded is { IsCompleted: true })
        break;
    player.NewRound();
    while (table.Window.IsOpen && !closeSignals.Requested)
    {
        player.Act(table, host.Engine.Pointer);
        host.Step(Frame);
    }
}

host.Engine.EndScene();
return 0;

// A tap the pops' fading mask takes is no stake: tap again each frame until the wallet has paid for one.
void StakeUntilTaken(Node area)
{
    var before = PlayerData.Instance.GetGold();
    PlayUntil("the wallet to pay for a stake", () =>
    {
        if (PlayerData.Instance.GetGold() != before)
            return true;
        ScriptedPlayer.StakeSmallestChip(table, area, host.Engine.Pointer);
        return false;
    });
}

// Steps frames until the condition holds or a close is asked for.
void PlayUntil(string awaited, Func<bool> condition) =>
    host.StepUntil(awaited, () => closeSignals.Requested || condition(), frameTime: Frame);
