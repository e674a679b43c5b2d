using System.Text.RegularExpressions;
using DragonTiger.UncalledMembers;

// Lists every type and member of the game's assemblies (engine, game, desktop) that the game's own code
// never reaches from its entry point: what only the tests or the bench use, or nothing does. Run it with
// `dotnet run --project tools/UncalledMembers`; it prints one line per finding and exits with 1 when there
// is any. The headless host and its recording audio back end count as called: they are how the tests, the
// simulations and the bench drive the engine and read what it played, by design. Constants are inlined by
// the compiler, so for them the sources under src/ are searched for the name instead; enum values are not
// listed, since code may reach them by arithmetic (Key.D0 + digit). Each finding is a lead to read, not a
// verdict: the sources decide. Those kept on purpose are listed in kept.txt, with the reason.
var root = FindRoot();
var model = new Model();
foreach (var assembly in new[] { "DragonTiger.Engine", "DragonTiger.Game", "DragonTiger.Desktop" })
    model.Load(Path.Combine(AppContext.BaseDirectory, assembly + ".dll"));
model.Solve(["DragonTiger.Engine.Hosting.HeadlessHost", "DragonTiger.Engine.Audio.RecordingAudioBackend"]);

var sources = string.Join('\n', Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories)
    .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
    .Select(File.ReadAllText));
var kept = File.ReadLines(Path.Combine(root, "tools", "UncalledMembers", "kept.txt"))
    .Where(line => line.Length > 0 && !line.StartsWith('#'))
    .Select(line => line.Split(' ', 2)[0])
    .ToHashSet(StringComparer.Ordinal);
var findings = new List<string>();
foreach (var type in model.Types.Where(t => !t.CompilerGenerated).OrderBy(t => t.Name, StringComparer.Ordinal))
{
    // A type of constants alone is used where one of them is named through it.
    var simpleName = type.Name[(type.Name.LastIndexOfAny(['.', '/']) + 1)..];
    var constantsUsed = type.Members.Any(m => m.Kind == MemberKind.Constant && Occurrences($"{simpleName}.{m.Name}") > 0);
    if (kept.Contains(type.Name))
        continue;
    if (!model.IsLive(type) && !type.IsEnum && !constantsUsed)
    {
        findings.Add($"{type.Assembly}: type {type.Name}");
        continue;
    }

    foreach (var member in type.Members.Where(m => !m.CompilerGenerated && !m.IsAccessor && m.Name != ".cctor"))
    {
        var finding = member.Kind switch
        {
            MemberKind.Constant => type.IsEnum || Occurrences(member.Name) > 1 ? null : "constant",
            MemberKind.Property => member.Accessors.Any(model.IsLive) ? null : "property",
            MemberKind.Field => model.IsRead(member) ? null : model.IsLive(member) ? "field written, never read" : "field",
            _ => model.IsLive(member) ? null : "method",
        };
        if (finding is not null && !kept.Contains($"{type.Name}::{member.Name}"))
            findings.Add($"{type.Assembly}: {finding} {type.Name}::{member.Name}{Parameters(member)}");
    }
}

foreach (var finding in findings)
    Console.WriteLine(finding);
Console.Error.WriteLine($"{findings.Count} types and members without a caller in src.");
return findings.Count == 0 ? 0 : 1;

int Occurrences(string name) => Regex.Count(sources, $@"\b{Regex.Escape(name)}\b");

static string Parameters(MemberEntry member) =>
    member.Kind == MemberKind.Method ? "(" + member.Signature[(member.Signature.IndexOf('(', StringComparison.Ordinal) + 1)..] : "";

static string FindRoot()
{
    for (var at = new DirectoryInfo(AppContext.BaseDirectory); at is not null; at = at.Parent)
    {
        if (File.Exists(Path.Combine(at.FullName, "DragonTiger.sln")))
            return at.FullName;
    }

    throw new DirectoryNotFoundException("The tool runs from a build inside the repository.");
}
