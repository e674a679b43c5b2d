using System.Globalization;
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Prefs;
using DragonTiger.Game.App;
using DragonTiger.Game.Core;
using DragonTiger.Game.Table;
using DragonTiger.Game.Tests.Player;

// Plays the real game headless, from start-up and as fast as the machine allows, with its preferences in
// the folder given: for the tests that kill it mid-play or start it on damaged data. Every balance the
// wallet announces is printed on a line of its own; the store already holds it by then.
// Arguments: the data folder, the player's seed, and how many rounds to play through their payout
// (left out: until the process is killed; "-": until its standard input ends, then through the payout of
// the round under way). A folder another game holds is refused as the desktop game refuses it: one line,
// exit code 1.
const float Frame = 1f / 16f;
var seed = int.Parse(args[1], CultureInfo.InvariantCulture);
var untilInputEnds = args.Length > 2 && args[2] == "-";
var rounds = args.Length > 2 && !untilInputEnds ? int.Parse(args[2], CultureInfo.InvariantCulture) : int.MaxValue;
var inputEnded = untilInputEnds ? Task.Run(Console.In.ReadToEnd) : null;
var player = new ScriptedPlayer(seed);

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
host.StepUntil("the home screen to open", () => host.Scene.Find("HomeView") is not null, frameTime: Frame);
host.Click(host.Scene.Find("startBtn")!);
var table = host.Scene.Find("Table")!.GetComponent<GameManager>()!;

for (var round = 0; ; round++)
{
    host.StepUntil("betting to open", () => table.betting, frameTime: Frame);
    if (round == rounds || inputEnded is { IsCompleted: true })
        break;
    player.NewRound();
    while (table.betting)
    {
        player.Act(table, host.Engine.Pointer);
        host.Step(Frame);
    }
}

return 0;
