using DragonTiger.Engine.Prefs;

// Saves in a loop until it is killed, for the tests that kill a process mid-save. Each round sets three
// keys in a fixed order, then prints the round's number once all three Set calls have returned. With "once"
// after the folder it saves one round, prints it, and then holds the folder until its standard input closes.
var prefs = new Preferences(args[0], Console.Error);
var once = args is [_, "once"];
for (var round = prefs.GetInt("GoldKey") + 1; ; round++)
{
    prefs.SetInt("GoldKey", round);
    prefs.SetFloat("MusicVolume", round / 7f);
    prefs.SetString("Round", round.ToString());
    Console.Out.WriteLine(round);
    Console.Out.Flush();
    if (once)
        break;
}

Console.In.ReadToEnd();
prefs.Dispose();
